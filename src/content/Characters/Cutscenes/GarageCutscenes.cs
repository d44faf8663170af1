/*
 * Holds the career's cutscenes as data and sets them up in the garage. Add is the way in: it
 * places the crew, makes a group whose manager waits for the garage, and has a Staging turn each
 * screenplay into a timeline under that group. AfterSeason and OnReaching supply the condition as
 * an action, which Staging applies to the ConditionalCutscene it adds beside the timeline. The
 * condition also steers the staging, since an event trigger makes it show the garage's NewSeason.
 */
using System;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Ui;
using static Skarvel.Gameplay.Career.ConditionalCutscene;
using static Tarnwick.Content.Characters.Cast;
using static Tarnwick.Content.Characters.Stances;

namespace Tarnwick.Content.Characters;

/// <summary>The career's turning points, as its characters play them in the garage.</summary>
public static class GarageCutscenes
{
    public const string Skip = "SKIP";

    /// <summary>
    /// Staging counts on three things here: at least one line, because the closing time is taken
    /// from the last; speakers who are also among the roles, because their place is looked up
    /// there; and one line per speaker, because an actor's talking follows the first line found for
    /// it.
    /// </summary>
    private static readonly Screenplay[] Screenplays =
    [
        new("CHAMPION!", Icon.Trophy, AfterSeason(SpecialEvents.WinReason),
            [new(Mateo, Glum), new(Meg, Lifting, HoldsCup: true), new(Levi, Proud)],
            [
                new(Meg, Lifting, "We did it! Top of the league, and the cup is ours!"),
                new(Mateo, Taunting, "Keep it polished, champ. We want it back next season."),
            ]) { Celebrates = true },

        new("SEASON OVER", Icon.Flag, AfterSeason(SpecialEvents.LoseSeason),
            [new(Liam, Cocky), new(Sophia, Proud), new(Meg, Glum)],
            [
                new(Sophia, Taunting, "Nice try, rookie. The cup stays with the old hands."),
                new(Meg, Explaining, "Chin up. I'll beat the dents out, and next season is ours."),
            ]),

        new("TURNING PRO", Icon.Medal, OnReaching(levels: 20),
            [new(Abby, Proud), new(Austin, Cocky), new(Isa, Cocky)],
            [
                new(Abby, Cheering, "You passed the tryout. We're in the pro league!"),
                new(Austin, Taunting, "Twelve matches, five of us, one cup. Bring spare doors."),
            ]) { Celebrates = true },

        new("CHAPTER 2", Icon.Star, OnReaching(levels: 10),
            [new(Meg, Proud), new(Levi, Cocky)],
            [
                new(Meg, Explaining, "Ten down, and it still rolls! See Levi? Best welder in the county, and not on our side yet."),
                new(Levi, Taunting, "Not bad, kid. Beat me one on one and I'll weld for you."),
            ]),
    ];

    internal static void Add(DerbyGameMenuUI menu, GarageStage garage)
    {
        // Made once and handed to every staging, since each timeline takes the same crew off the
        // scene between its two cuts.
        var crew = Crew.Add(garage);
        var group = menu.AddChild("Cutscenes");
        group.Add<ConditionalCutsceneManager>(manager => manager.waitFor = garage.Busy);
        foreach (var screenplay in Screenplays)
        {
            new Staging(screenplay, group, garage).Build(menu, crew);
        }
    }

    /// <summary>Plays on every visit until a new season is started, because it is what offers one.</summary>
    private static Action<ConditionalCutscene> AfterSeason(SpecialEvents result) =>
        cutscene => (cutscene.eventTrigger, cutscene.skipWhenContentUnlock) = (result, false);

    /// <summary>Plays on the way back from the match that got there, and not again after a relaunch or a failed next match.</summary>
    private static Action<ConditionalCutscene> OnReaching(int levels) =>
        cutscene => (cutscene.progressLow, cutscene.progressHigh, cutscene.lastMatchTopThree) = (levels, levels, true);
}
