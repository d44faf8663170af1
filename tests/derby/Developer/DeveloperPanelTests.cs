/*
 * Builds settings in code and works the panel through its own methods instead of a pointer. The
 * constructor wakes the manager and lets two frames pass before a test adds an item. Rows and
 * groups are built in the frames after that, so the tests run frames again before reading them.
 */
using System;
using Tarnwick.InAppSettings;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>The developer panel's settings: their stored values, their rows and groups, and the hidden opening button.</summary>
public sealed class DeveloperPanelTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();
    private readonly InAppSettingsManager manager;

    public DeveloperPanelTests()
    {
        manager = InAppSettingsManager.Instance;
        manager.SceneObject.Active = true;
        game.RunFrames(2);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A capital becomes an underscore and its small letter, unless an underscore already stands
    /// before it, and spaces are dropped. The id is also the key in the preferences, so a changed
    /// rule would lose touch with values already stored.
    /// </summary>
    [Theory]
    [InlineData("Show FPS", "_show_f_p_s")]
    [InlineData("max_Speed", "max_speed")]
    [InlineData("god mode", "godmode")]
    public void A_setting_is_stored_under_an_id_made_from_its_title(string title, string id) =>
        Assert.Equal(id, InAppSettingsItem.IdOf(title));

    [Fact]
    public void A_new_setting_stores_its_default_and_hands_it_on_when_its_row_is_built()
    {
        // Starts as null to tell a callback that was not made from one that passed false.
        bool? received = null;
        var item = AddItem("Show FPS", "A/B", InAppSettingsItemTypes.Toggle, item =>
        {
            item.currentValueBool = true;
            item.toggleValueChangeCallback.Listen(value => received = value);
        });
        game.RunFrames(2);

        Assert.Equal(1, Preferences.GetInt("_show_f_p_s"));
        Assert.True(received);
        Assert.True(manager.Rows.ContainsKey(item.Id));
        // The path "A/B" nests the groups: B sits inside the content of A.
        Assert.Same(manager.Groups["A"].Content, manager.Groups["B"].Transform.Parent);
    }

    [Fact]
    public void Choosing_an_option_stores_its_index_and_calls_back_with_its_value()
    {
        var chosen = -1;
        var item = AddItem("Laps", "", InAppSettingsItemTypes.IntDropdown, item =>
        {
            item.settingIntDropdowns = [new("one", 1), new("three", 3), new("five", 5)];
            item.dropdownIntValueChangeCallback.Listen(value => chosen = value);
        });
        game.RunFrames(2);

        // Index 2 is the third option, so 2 is stored while the callback receives its value, 5.
        item.OnDropdownValueChangeFromUI(2);

        Assert.Equal((2, 5), (Preferences.GetInt(item.Id), chosen));
    }

    /// <summary>
    /// Four clicks have three gaps: at 0.3 s they span 0.9 s, at 0.9 s they span 2.7 s. A single
    /// gap is below the 2 s limit in both rows, so the limit must apply to the whole series.
    /// </summary>
    [Theory]
    [InlineData(0.3, true)]
    [InlineData(0.9, false)]
    public void A_hidden_button_opens_only_for_clicks_that_come_quickly_enough(double secondsBetween, bool opens)
    {
        var ui = Find.First<InAppSettingsUI>(includeInactive: true)!;
        ui.TransparentDebugMenuOpenCloseButton(true);
        (ui.clicksCountForHiddenButton, ui.clicksIntervalForHiddenButton) = (4, 2);
        for (var click = 0; click < 4; click++)
        {
            ui.OpenPanel();
            game.RunFor(secondsBetween);
        }

        Assert.Equal(opens, ui.IsPanelOpened);
    }

    /// <summary>
    /// The object starts inactive so that the item doesn't wake before its title, path, kind and
    /// default are set. Activating it has to stay the last step.
    /// </summary>
    private static InAppSettingsItem AddItem(string title, string path, InAppSettingsItemTypes kind, Action<InAppSettingsItem> configure) =>
        new SceneObject(title, active: false).Add<InAppSettingsItem>(item =>
        {
            (item.title, item.groupPath, item.inAppSettingsItemType) = (title, path, kind);
            configure(item);
            item.SceneObject.Active = true;
        });
}
