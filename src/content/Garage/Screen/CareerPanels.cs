/*
 * Builds three side panels in a given column and wires their widgets to the components that fill
 * them at run time. AddPlace hands labels and pips to the CareerBoard and a bar to GoingProUI,
 * AddStats hands counters to the menu, and AddTeam hands portraits to AssembleTeamUI. The texts
 * that these components own start empty and the portraits unfilled, so nothing here reads the
 * player's progress.
 */
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using static Tarnwick.Content.Garage.GarageScreen;

namespace Tarnwick.Content.Garage;

/// <summary>The panels that tell how the career stands: its chapter and goal, its counters, and the team.</summary>
internal static class CareerPanels
{
    /// <summary>
    /// Sets only the board's chapter, level and pips; its other fields have to be set elsewhere.
    /// The waitFor object is passed on to GoingProUI.
    /// </summary>
    public static void AddPlace(UiRect column, CareerBoard board, SceneObject waitFor)
    {
        var panel = column.AddSidePanel("Career", spacing: 12);
        var heading = panel.AddBox("Heading").Tall(44);
        board.Chapter = heading.AddLabel("", Theme.ButtonTextSize).Anchor(Alignment.Left);
        board.Level = heading.AddLabel("", Theme.CaptionSize, Theme.MutedText).Anchor(Alignment.Right);

        var pips = panel.AddBox("Levels").Tall(14).Row(spacing: 5, stretch: true);
        // The pips are made once for the longest chapter, since CareerBoard only hides the surplus
        // and makes none. Max throws if the flow has no chapters.
        var longest = Library.Require<DerbyGameFlow>(CareerContent.FlowPath).chapters.Max(chapter => chapter.levels.Count);
        // Width 0 with Flex lets the pips share the row evenly, whatever their number.
        board.Pips = [.. Enumerable.Range(0, longest).Select(_ => pips.AddPill("Pip", Theme.Steel).Sized(0, 14).Flex())];

        var goal = panel.AddBox("Going pro").Tall(58);
        goal.AddCaption("ROAD TO PRO").Anchor(Alignment.TopLeft, 0, 4);
        goal.SceneObject.Add<GoingProUI>(pro =>
        {
            pro.textProgress = goal.AddLabel("", SmallText).Anchor(Alignment.TopRight, 0, 4);
            var bar = goal.AddBar("Bar", Theme.Orange, fill: 0, InnerWidth, height: 22);
            bar.Track.Anchor(Alignment.Bottom);
            (pro.fill, pro.waitFor) = (bar.Fill, waitFor);
        });
    }

    /// <summary>
    /// Serves as both the counter's object name and its caption, so changing it changes what the
    /// player reads.
    /// </summary>
    public const string Takedowns = "Takedowns";

    /// <summary>The menu fills the counters when its unlock bar has gone, so that is when they fade in.</summary>
    public static void AddStats(UiRect column, DerbyGameMenuUI menu)
    {
        // Menu.rootProgress is read here, so it must be set before this call.
        var panel = column.AddSidePanel("Stats");
        var row = panel.AddBox("Counters").Tall(54).Row(spacing: 0);
        menu.rootStats = panel.SceneObject;
        // The four shares add up to 1 (0.21 + 0.26 + 0.26 + 0.27) and the row has no spacing, so
        // the counters fill InnerWidth exactly. A new counter must take its share from the others.
        menu.txtMatches = AddCounter(row, "Matches", share: 0.21f);
        menu.txtWins = AddCounter(row, "Wins", share: 0.26f);
        menu.txtTop3 = AddCounter(row, "Top 3", share: 0.26f);

        // The rivals that the player has wrecked, not the times the player was.
        menu.txtWrecks = AddCounter(row, Takedowns, share: 0.27f);
        // Starts invisible; FadeInAfter watches the unlock bar's object as its obstacle.
        panel.SceneObject.Add<UiGroup>().Alpha = 0;
        panel.SceneObject.Add<FadeInAfter>().Obstacle = menu.rootProgress;
    }

    public static void AddTeam(UiRect column)
    {
        var panel = column.AddSidePanel("Team");
        panel.AddCaption("YOUR TEAM").Wide(InnerWidth);
        var row = panel.AddBox("Members").Tall(124).Row();
        var team = panel.SceneObject.Add<AssembleTeamUI>(team => team.startGuid = UpgradePaths.TeamStartGuid);
        foreach (var name in UpgradePaths.Team)
        {
            // A member without a portrait in the library gets the person icon.
            var portrait = Library.Load<Sprite>(DerbyGameFlowManager.PortraitPath(name)) ?? Icons.Of(Icon.Person);
            var card = row.AddCard(name).Sized(120, 124);
            // The portrait lies twice in the same place: a dark one below, and on top the earned
            // one, which fills from the bottom and starts at 0, so only the dark one shows at
            // first.
            var earned = card.AddImage("Shadow", portrait, Color.Grey(0.16f)).Sized(84).Anchor(Alignment.Top, 0, 8)
                .AddImage("Earned", portrait).Stretch();
            (earned.FillOrigin, earned.Fill) = (FillOrigin.Bottom, 0);
            card.AddLabel(name, SmallText).Anchor(Alignment.Bottom, 0, 4);
            // The two lists run in parallel: image and guid at one index belong to the same
            // member, so add to both or neither.
            team.characterImages.Add(earned);
            team.characterGuids.Add(UpgradePaths.GuidOfCharacter(name));
        }
    }

    /// <summary>
    /// Returns the empty value label under the caption, for the caller to hand to whatever writes
    /// the number.
    /// </summary>
    private static UiText AddCounter(UiRect row, string name, float share)
    {
        var counter = row.AddBox(name).Sized(share * InnerWidth, 54);
        counter.AddLabel(name, 19, Theme.MutedText).Anchor(Alignment.Top);
        return counter.AddLabel("", SmallText).Band(Alignment.Bottom, 30, margin: 6);
    }
}
