/*
 * Checks three sources of settings: the local XML document, the remote settings service and the
 * remote configuration. The tests feed documents or defaults to the parsers, attach listeners, and
 * replace a manager's provider through the catalogue. CountingService numbers its reads so that a
 * binding's calls can be told apart, and the last test measures how long the splash screen waits
 * for a provider that never answers.
 */
using System.Collections.Generic;
using System.Linq;
using BrontalEngine;
using BrontalEngine.Core.Settings;
using BrontalEngine.RC;
using BrontalEngine.RC.RCProvider.FirebaseImpl;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// The last value given for a name wins, and a prop without a value is passed over without an
    /// error. The root's name is case-sensitive. Whatever is wrong with the document, loading must
    /// end, because HasFinishedLoading would otherwise stay false.
    /// </summary>
    [Theory]
    [InlineData(
        "<settings><properties><prop name='a' value='1'/><prop name='a' value='2'/><prop name='a'/></properties></settings>", "2", 0)]
    [InlineData("<Settings><properties><prop name='a' value='1'/></properties></Settings>", "none", 1)]
    [InlineData("<settings/>", "none", 2)]
    [InlineData("<settings", "none", 2)]
    [InlineData("", "none", 1)]
    public void Loading_finishes_whatever_the_document_holds(string xml, string value, int errors)
    {
        using var game = FrameworkRig.Start(catalogue => catalogue.Text("Settings", () => xml));

        Assert.True(SettingsManager.HasFinishedLoading);
        Assert.Equal(value, SettingsManager.Settings.GetSetting("a", "none"));
        Assert.Equal(errors, game.TakeErrors().Count);
    }

    [Fact]
    public void A_subscriber_hears_the_current_value_and_every_write()
    {
        var settings = new SettingsContainer();
        List<string> heard = [];

        settings.Subscribe("a", (before, after) => heard.Add($"{before}>{after}"));
        settings.AddSetting("a", "1");
        settings.AddSetting("a", "1");

        // Subscribing calls back at once with the empty value on both sides. Writing the same
        // value again is still reported.
        Assert.Equal([">", ">1", "1>1"], heard);
    }

    /// <summary>
    /// A Boolean is just "1" or "0", not a word, and a Float needs a point, not a comma. An empty
    /// String is a valid value. An expected null means that parsing must fail and give null.
    /// </summary>
    [Theory]
    [InlineData(SettingValueType.Boolean, "1", true)]
    [InlineData(SettingValueType.Boolean, "0", false)]
    [InlineData(SettingValueType.Boolean, "2", null)]
    [InlineData(SettingValueType.Boolean, "true", null)]
    [InlineData(SettingValueType.Integer, "-3", -3)]
    [InlineData(SettingValueType.Float, "1.5", 1.5f)]
    [InlineData(SettingValueType.Float, "1,5", null)]
    [InlineData(SettingValueType.String, "", "")]
    public void Defaults_are_parsed_by_their_type(SettingValueType type, string text, object? expected)
    {
        Assert.Equal(expected is not null, RemoteSettingsDefaults.TryParseSetting(new SettingEntry("key", text, type), out var value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_binding_follows_a_known_key_until_it_is_unbound()
    {
        using var game = FrameworkRig.Start(catalogue =>
        {
            // The service template has to be in the catalogue because the manager's setup fetches
            // it by name.
            catalogue.Template("Service", root => root.Add<CountingService>());
            catalogue.GameManager<RemoteSettingsManager>(
                manager => manager.IntegrationPrefab = Library.Require<CountingService>("Service"));
        });
        var service = Find.First<CountingService>()!;
        List<int> heard = [];

        RemoteSettingsManager.Instance.BindInt("laps", heard.Add);
        RemoteSettingsManager.Instance.BindInt("unknown", heard.Add);
        service.FireSettingsDirty();
        // This makes a new delegate, but delegates with the same target and method are equal, so
        // it still matches the one that was bound.
        RemoteSettingsManager.Instance.UnbindInt("laps", heard.Add);
        service.FireSettingsDirty();

        // Binding delivers read 1 and the first dirty signal read 2. The unknown key is never
        // read, or the numbers would run on, and nothing arrives after unbinding.
        Assert.Equal([1, 2], heard);
    }

    [Fact]
    public void Remote_config_without_its_library_complains_and_answers_defaults()
    {
        using var game = FrameworkRig.Start(catalogue => catalogue.GameManager<RemoteConfigManager>(
            manager => manager.remoteConfigProvider = manager.SceneObject.Add<FirebaseRemoteConfigProvider>()));

        Assert.Equal("", RemoteConfigManager.Instance.GetStringParameterValue("zn_ad_cooldown"));
        // Repeated messages are folded together, so this counts different complaints and not how
        // often each was logged.
        Assert.Equal(3, game.TakeErrors().Distinct().Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_splash_waits_for_a_remote_configuration_that_never_comes_only_when_told_to(bool waits)
    {
        using var game = FrameworkRig.Start(catalogue => catalogue.GameManager<RemoteConfigManager>(
            manager => manager.remoteConfigProvider = manager.SceneObject.Add<FirebaseRemoteConfigProvider>()));
        new SceneObject("Splash").Add<SplashManager>(splash =>
            (splash.ContinueScene, splash.WaitForAdProviders, splash.WaitForBillers, splash.WaitForRemoteConfig) =
            (FrameworkRig.Arena, false, false, waits));
        if (waits)
        {
            // Stops just short of the limit of 10 seconds. The 0.6 allowed below then reaches
            // 10.4, enough for the wait to run out. Without waiting, the arena must come within
            // 0.6 seconds of the start.
            game.RunFor(9.8);
            Assert.Equal(FrameworkRig.Lobby, Scenes.Active.Name);
        }

        game.RunUntil(() => Scenes.Active.Name == FrameworkRig.Arena, 0.6);
        Assert.Equal(waits ? 1 : 0, game.CountLines("the max wait time was exceeded (10 seconds)."));
        game.TakeErrors();
    }

    private sealed class CountingService : UnavailableRemoteSettingsIntegration
    {
        private int reads;

        public override bool HasSetting(string key) => key == "laps";

        /// <summary>
        /// Returns a new number on each call, so the values heard also tell how often the setting
        /// was read.
        /// </summary>
        public override int GetInt(string key) => ++reads;
    }
}
