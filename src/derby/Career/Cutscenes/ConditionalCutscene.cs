using System.Collections.Generic;
using Orbel.Timeline;
using Tarnwick.Platform;
using Zarn.Core;

namespace Skarvel.Gameplay.Career;

/// <summary>
/// The timeline on this object, and the state of the career in which a <see cref="ConditionalCutsceneManager"/> plays it.
/// </summary>
public sealed class ConditionalCutscene : Component
{
    private const int NoBound = -1;
    private const int Certain = 100;

    [Authored] public bool skipWhenContentUnlock = true;

    /// <summary>The fewest and the most completed levels with which it plays; -1 is no bound.</summary>
    [Authored] public int progressLow = NoBound;

    /// <inheritdoc cref="progressLow"/>
    [Authored] public int progressHigh = NoBound;

    [Authored] public bool lastMatchWon;
    [Authored] public bool lastMatchTopThree;
    [Authored] public bool lastMatchLost;

    /// <summary>An item of the upgrade path that must be unlocked, if any.</summary>
    [Authored] public string unlockGuid = "";

    [Authored] public SpecialEvents eventTrigger;

    /// <summary>The chance in percent.</summary>
    [Authored] public int randomChange = Certain;

    public enum SpecialEvents
    {
        None,

        /// <summary>The season was won.</summary>
        WinReason,
        LoseSeason,
    }

    private static int LevelsCompleted => DerbyGameFlowManager.GetLevelsCompleted(true);

    private TimelinePlayer Player => SceneObject.GetOrAdd<TimelinePlayer>();

    public bool CheckActivate() =>
        !(skipWhenContentUnlock && IsContentUnlockedThisRound())
        && FitsProgress(LevelsCompleted)
        && FitsLastMatch(SkarvelCarUpgradeSystem.LastMatchResult)
        && (string.IsNullOrEmpty(unlockGuid) || SkarvelCarUpgradeSystem.IsProgressItemUnlocked(unlockGuid))
        && FitsSeason()
        && (randomChange >= Certain || Rng.Integer(0, Certain) < randomChange);

    public bool IsContentUnlockedThisRound() =>
        SkarvelCarUpgradeSystem.GetProgressMetaData()?.items.Exists(item => item.level == LevelsCompleted) == true;

    /// <summary>1 when the season is won, -1 when it is lost, and 0 while it runs or before there is a league.</summary>
    public int GetSeasonResultState() =>
        Find.First<DerbyProManager>()?.GetLeagueTable() is { IsSeasonOver: true } table ? table.IsPlayerLeading ? 1 : -1 : 0;

    /// <summary>Holds the timeline at its first frame.</summary>
    public void Prepare()
    {
        Player.Play();
        Player.SetSpeed(0);
    }

    /// <summary>Plays the timeline to its end. It holds while a full-screen ad covers it.</summary>
    public IEnumerator<Wait> Execute()
    {
        Player.SetSpeed(1);
        var holding = Run(HoldDuringAds());
        yield return Wait.For(Player.PlayEnd());
        holding.Stop();
    }

    private IEnumerator<Wait> HoldDuringAds()
    {
        while (true)
        {
            yield return Wait.Until(AdService.IsFullScreenAdActiveOrPending);
            Player.SetSpeed(0);
            yield return Wait.While(AdService.IsFullScreenAdActiveOrPending);
            Player.SetSpeed(1);
        }
    }

    private bool FitsProgress(int levels) =>
        (progressLow == NoBound || levels >= progressLow) && (progressHigh == NoBound || levels <= progressHigh);

    private bool FitsLastMatch(MatchResult result) =>
        (!lastMatchWon || result == MatchResult.Won)
        && (!lastMatchTopThree || result is not (MatchResult.None or MatchResult.Failed))
        && (!lastMatchLost || result == MatchResult.Failed);

    private bool FitsSeason() => eventTrigger switch
    {
        SpecialEvents.WinReason => GetSeasonResultState() > 0,
        SpecialEvents.LoseSeason => GetSeasonResultState() < 0,
        _ => true,
    };
}
