/*
 * Starts a test game with the services in it and offers the steps that the service tests share:
 * answering the consent question, watching a rewarded ad, and leaving and returning to the
 * application. Create prepares the game, Build fills its scene and records the start-up events in
 * Stages, and UntilReady runs frames until the last of them has fired. Stages is static and
 * belongs to the scene built last, so it must be read anew after a restart.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Content;
using Tarnwick.Content.Services;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Zarn.Core;

namespace Tarnwick.Services.Tests;

/// <summary>The services on their real profile, in a scene without the level flow.</summary>
internal static class ServicesGame
{
    /// <summary>The start-up events of the running application, in the order in which they fired.</summary>
    public static List<string> Stages { get; private set; } = [];

    /// <summary>Stops before the first frame. <paramref name="adjust"/> may change the profile.</summary>
    public static TestGame Create(string remote = "{}", Action<ServicesProfile>? adjust = null) => new(
        () =>
        {
            var catalogue = GameContent.Create();
            catalogue.Scene("services", scene => Build(scene, adjust));
            // An empty scene, for tests that need a scene load with nothing in the target.
            catalogue.Scene("elsewhere", _ => { });
            return catalogue;
        },
        "services",
        prepareDataFolder: TestGame.RemoteSettings(remote));

    public static TestGame Start(string remote = "{}", Action<ServicesProfile>? adjust = null) => Create(remote, adjust).UntilReady();

    public static TestGame UntilReady(this TestGame game)
    {
        // Ends at whichever comes first, since the question is not asked when consent is already
        // stored or switched off. Clicking without this check would fail in those cases.
        game.RunUntil(() => Stages.Contains("ready") || game.Shows(ConsentDialog.AcceptText));
        if (!Stages.Contains("ready"))
        {
            game.ClickUi(ConsentDialog.AcceptText);
            game.RunUntil(() => Stages.Contains("ready"));
        }

        // Ready is recorded while its event is being raised, so a test does not begin within that
        // same frame.
        game.RunFrames(2);
        return game;
    }

    public static void WatchRewardedAd(this TestGame game, Action<int>? reward = null)
    {
        game.RunUntil(AdService.IsRewardedAdReady);
        AdService.ShowRewardedAd(reward, "test");
        // Waits for pending ads too, so that the call can be repeated directly.
        game.RunUntil(() => !AdService.IsFullScreenAdActiveOrPending());
    }

    public static void MinimiseAndRestore(this TestGame game, TimeSpan away = default)
    {
        App.SetPaused(true);
        // The clock jumps between pause and resume, so the services meet the new time only on
        // return. With the default of zero only the pause itself takes place.
        game.UtcNow += away;
        App.SetPaused(false);
        game.RunFrames();
    }

    private static void Build(SceneBuilder scene, Action<ServicesProfile>? adjust)
    {
        // Runs before ZarnCore is added, so the core starts with the changed profile.
        adjust?.Invoke(Library.Require<ServicesProfile>(ServicesContent.ProfilePath));
        scene.Add("Events").Add<UiEventSystem>();
        var core = scene.Add("Services").Add<ZarnCore>();
        // A new list for each build. The listeners below hold the local variable, so a core from
        // an earlier build cannot write into the new list.
        var stages = Stages = [];
        core.onInitialized.Listen(() => stages.Add("initialized"));
        core.onPreloaded.Listen(() => stages.Add("preloaded"));
        core.onConsent.Listen(() => stages.Add("consent"));
        core.onReady.Listen(() => stages.Add("ready"));
    }
}
