/*
 * Fills its labels, pips and picture once, from a coroutine that starts on the first frame and
 * waits until the career's manager is ready. It finds the current level's chapter, writes the
 * place through ShowPlace, then the next match with its goal and a tip. The fields must be
 * assigned before that first frame; CareerPanels.AddPlace supplies some of them. Later changes in
 * the career are not picked up by this component.
 */
using System.Collections.Generic;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using static Skarvel.Gameplay.Career.DerbyGameChapter;

namespace Tarnwick.Content.Garage;

/// <summary>Writes the player's place in the career and the next match onto the garage's screen.</summary>
public sealed class CareerBoard : Component
{
    [Authored] public UiText Chapter = null!;
    [Authored] public UiText Level = null!;

    /// <summary>As many as the longest chapter has levels.</summary>
    [Authored] public List<UiImage> Pips = [];

    [Authored] public UiText Title = null!;
    [Authored] public UiText Kind = null!;
    [Authored] public UiText Goal = null!;
    [Authored] public UiImage Picture = null!;

    /// <summary>Shows one of the tips for the kind of the next match.</summary>
    [Authored] public UiText Tip = null!;

    [Authored] public List<string> DerbyTips = [];
    [Authored] public List<string> RaceTips = [];

    protected override void OnFirstFrame() => Run(Show());

    /// <summary>
    /// In the pro league the pass position is not asked for. Otherwise zero or less means no
    /// demand, 1 a win, and 3 gives "Finish in the top 3".
    /// </summary>
    private static string GoalOf(DerbyGameFlowLevel level) => DerbyGameFlowManager.AreWePro()
        ? "Every place scores for the league"
        : DerbyGameFlowManager.PassPositionOf(level) switch
        {
            <= 0 => "Any finish takes you through",
            1 => "Only a win takes you through",
            var place => $"Finish in the top {place}",
        };

    private IEnumerator<Wait> Show()
    {
        // GetInstance is taken as non-null below, which holds only after this wait.
        yield return Wait.Until(DerbyGameFlowManager.IsReady);
        var career = DerbyGameFlowManager.GetInstance()!;
        var level = career.GetCurrentLevel();
        // The level must belong to a chapter: FindIndex gives -1 otherwise, and the next line
        // would throw.
        var chapter = career.gameFlow.chapters.FindIndex(chapter => chapter.levels.Contains(level));
        var levels = career.gameFlow.chapters[chapter].levels;
        var isSeasonOver = career.Get<DerbyProManager>()?.GetLeagueTable() is { IsSeasonOver: true };
        // A finished season passes the count in place of an index, one past the last level, which
        // ShowPlace reads as complete. Without a DerbyProManager or a table the season counts as
        // not over.
        ShowPlace(chapter, isSeasonOver ? levels.Count : levels.IndexOf(level), levels.Count);

        var isRace = level.derbyLevel == DerbyGameFlowLevel.DerbyLevelType.Race;
        (Title.Text, Kind.Text, Goal.Text) = (level.title, isRace ? "NEXT: RACE" : "NEXT: DEMOLITION DERBY", GoalOf(level));
        Picture.Sprite = Icons.Of(isRace ? Icon.Flag : Icon.Crash);
        var tips = isRace ? RaceTips : DerbyTips;
        Tip.Text = tips.Count > 0 ? Rng.Pick(tips) : "";
    }

    /// <summary>
    /// Both chapter and level count from zero. Level 2 of 5 reads "Level 3/5": two pips show
    /// success, the third is the current one, two are steel, and pips beyond the fifth are hidden.
    /// </summary>
    private void ShowPlace(int chapter, int level, int levels)
    {
        var isPro = DerbyGameFlowManager.AreWePro();
        Chapter.Text = isPro ? "PRO LEAGUE" : $"CHAPTER {chapter + 1}";
        Level.Text = level == levels ? "Complete" : $"{(isPro ? "Match" : "Level")} {level + 1}/{levels}";
        for (var i = 0; i < Pips.Count; i++)
        {
            Pips[i].SceneObject.Active = i < levels;
            Pips[i].Color = i < level ? Theme.Success : i == level ? Theme.Text : Theme.Steel;
        }
    }
}
