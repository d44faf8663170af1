/*
 * Checks two records kept about the player: privacy consent in the preferences and best scores in
 * the local game service. Both tests act through the framework's managers and then look at what
 * was stored, after a frame for consent and after a restart for scores.
 */
using System.Collections.Generic;
using System.IO;
using BrontalEngine.Privacy;
using Tarnwick.Content.Framework;
using Tarnwick.Offline;
using Tarnwick.Platform;
using Tarnwick.Social;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class PlayerRecordTests
{
    private const string ConsentTimeKey = "PRIVACY_CONSENT_PERSONALIZATION_TIME";

    [Fact]
    public void Consent_is_announced_on_change_dated_while_given_and_saved_a_frame_later()
    {
        using var game = FrameworkRig.Start();
        List<bool> heard = [];
        PrivacyManager.Instance.OnConsentChanged += (_, hasConsent) => heard.Add(hasConsent);

        PrivacyManager.Instance.SetConsentToAll(true);
        // The repeated call changes nothing, so heard must hold a single true.
        PrivacyManager.Instance.SetConsentToAll(true);
        Assert.Matches(@"^06/1\d/2030 \d\d:\d\d:\d\d$", Preferences.GetText(ConsentTimeKey));

        PrivacyManager.Instance.SetConsentToAll(false);
        // The preferences file is read after this frame, because saving is not immediate.
        game.RunFrames();
        Assert.Equal([true, false], heard);
        Assert.False(Preferences.Has(ConsentTimeKey));
        // This name is also the start of ConsentTimeKey, but that key is gone by now, so the match
        // shows that the consent entry itself was written.
        Assert.Contains("PRIVACY_CONSENT_PERSONALIZATION", File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json")));
    }

    /// <summary>The scores stay on this computer, so there is no sign-in to wait for: the first run's score counts.</summary>
    [Fact]
    public void The_local_service_keeps_the_best_score_from_the_first_launch()
    {
        using var game = FrameworkRig.Start();
        var service = GameServiceManager.Instance.GameService!;

        Assert.True(service.IsSignedIn);
        service.SubmitScore(700, "ENDLESS_LEVEL_1");
        service.SubmitScore(9000, "ENDLESS_LEVEL_1");
        service.SubmitScore(300, "ENDLESS_LEVEL_1");
        service.SubmitScore(5000, "NO_SUCH_BOARD");
        game.Restart();

        // The lower 300 sent after 9000 must not replace it.
        Assert.Equal(9000, LocalLeaderboards.BestScore(GameServiceContent.EndlessBoard.GetRemoteID()));
        // Four scores were sent but three successes are logged: the unknown board produces neither
        // message, while the lower score still counts as submitted.
        Assert.Equal((0, 3), (game.CountLines("Failed to submit"), game.CountLines("Successfully submitted")));
    }
}
