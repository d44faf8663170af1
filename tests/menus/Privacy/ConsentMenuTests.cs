/*
 * Drives the consent screens in a test game and reads the outcome from PrivacyOptions, Preferences
 * and the menu manager. Each test builds its own game through Content, which adds one small scene
 * with a camera and a menu manager for the two menus. Two tests act through clicks and keys; the
 * third writes old preferences and restarts, because the takeover happens at a start.
 */
using System;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Privacy;
using Tarnwick.Content;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Privacy;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Privacy;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests.Privacy;

public sealed class ConsentMenuTests
{
    private const string SceneName = "Consent";

    [Fact]
    public void The_policy_is_asked_for_until_it_is_ticked_and_confirmed()
    {
        using var game = new TestGame(Content, SceneName);
        var menu = Assert.IsType<PrivacyPolicyMenu>(TwPrivacyManager.Instance.ShowPrivacyPolicyMenu());

        game.ClickUi("Read the policy");
        // The box is not ticked yet, so this press must change nothing: the menu stays and no
        // consent is recorded.
        game.ClickUi(menu.ContinueButton);
        Assert.Equal([new Uri(PrivacyContent.PolicyUrl)], game.OpenedLinks);
        Assert.False(menu.ContinueButton.Interactable || PrivacyOptions.Personalization.HasConsentRecord());

        game.ClickUi(menu.AgreeCheckbox);
        game.ClickUi("Continue");

        Assert.Empty(MenuManager.Instance.MenuStack);
        Assert.True(PrivacyOptions.Personalization.HasConsent());
        // Null here means there is nothing left to ask, so a stored consent keeps the menu from
        // coming back.
        Assert.Null(TwPrivacyManager.Instance.ShowPrivacyPolicyMenu());
    }

    [Fact]
    public void The_tracking_menu_is_left_only_by_its_button()
    {
        using var game = new TestGame(Content, SceneName);
        var menu = MenuManager.Instance.ActivateMenu<AttMenu>()!;

        game.TapKey(Key.Escape);
        Assert.True(menu.HasFocus);

        game.ClickUi("Next");
        Assert.False(menu.HasFocus);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_answer_given_to_an_older_version_is_taken_over(int stored, bool consents)
    {
        using var game = new TestGame(Content, SceneName);
        Preferences.Set(TwPrivacyManager.LegacyPolicyKey, stored);
        Preferences.Set(TwPrivacyManager.LegacyPolicyTimeKey, "01/02/2020 03:04:05");

        game.Restart();

        // A stored 0 gives (true, false): a refusal counts as an answer on record, not as a
        // question still open.
        Assert.Equal((true, consents), (PrivacyOptions.Personalization.HasConsentRecord(), PrivacyOptions.Personalization.HasConsent()));
        Assert.False(Preferences.Has(TwPrivacyManager.LegacyPolicyKey) || Preferences.Has(TwPrivacyManager.LegacyPolicyTimeKey));
    }

    private static Catalogue Content()
    {
        var catalogue = GameContent.Create();
        catalogue.Scene(SceneName, scene =>
        {
            scene.Add("Camera").Add<SceneCamera>().IsMain = true;
            scene.PlaceMenuManager<MenuManager>(typeof(PrivacyPolicyMenu), typeof(AttMenu));
        });
        return catalogue;
    }
}
