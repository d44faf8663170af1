/*
 * Puts three results in a row through ResultMenu and compares the current, best and last texts.
 * The nested ScoreMenu supplies the score, its storage in Preferences, the comparison and the
 * formatting, and leaves the rest to the base class. Build makes a new menu with its own widgets
 * for each result, so only stored values link one result to the next. A match must be started
 * first, because Build writes to the game mode.
 */
using System;
using System.Globalization;
using System.Linq;
using BrontalEngine.Gui.Components;
using Skarvel.Database.Missions;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

public sealed class ResultMenuTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_result_is_the_best_until_a_better_one_and_last_shows_the_one_before()
    {
        game.StartMatch(LevelType.ArenaRound1_day);
        // The order of scores matters. 30 comes first, so last reads 0; 20 does not beat 30, so
        // best stays and last becomes 30; 50 becomes the best, and last becomes 20.
        Assert.Equal([("30", "30", "0"), ("20", "30", "30"), ("50", "50", "20")], new[] { 30, 20, 50 }.Select(Show));

        (string Current, string Best, string Last) Show(int score)
        {
            var menu = Build(score);
            menu.OnStacked();
            return (menu.textCurrent.Text, menu.textBest.Text, menu.textLast.Text);
        }
    }

    private static ScoreMenu Build(int score)
    {
        ResultMenu<int>.GameMode!.PlayerWon = true;
        // Kept inactive until the widgets and the score are assigned, so the menu does not wake up
        // half wired.
        var holder = new SceneObject("Result", active: false);
        WorldText Text(string name) => holder.AddChild(name).Add<WorldText>();
        Button Press(string name) => holder.AddChild(name).Add<Button>();
        var menu = holder.Add<ScoreMenu>(result =>
        {
            (result.textCurrent, result.textLast, result.textBest) = (Text("Current"), Text("Last"), Text("Best"));
            (result.buttonRestart, result.buttonMoreGames, result.buttonMainMenu, result.buttonNextMission) =
                (Press("Again"), Press("More"), Press("Menu"), Press("Next"));
            result.Score = score;
        });
        holder.Active = true;
        return menu;
    }

    /// <summary>Keeps a whole score, the higher the better.</summary>
    private sealed class ScoreMenu : ResultMenu<int>
    {
        public int Score;

        protected override int GetCurrent() => Score;

        protected override int GetValue(string key) => Preferences.GetInt(key);

        protected override void SetValue(string key, int value) => Preferences.Set(key, value);

        /// <summary>
        /// Strictly greater, so an equal score is not better: 30 against 30 gives false.
        /// </summary>
        protected override bool IsBetterThan(int input, int compareTo) => input > compareTo;

        protected override string FormatString(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
