using System;
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Content;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Zarn.Core;

namespace Tarnwick.Derby.Tests;

/// <summary>Launches the real game for a returning player, who lands in the garage.</summary>
internal static class GarageVisit
{
    private const int ChapterLevels = 10;

    public static DerbyGameMenuUI Menu => Find.First<DerbyGameMenuUI>()!;

    public static DerbyCar Car => Menu.carSpot.Children.Single().Require<DerbyCar>();

    /// <summary>Returns as the car is put on its spot. So far no item has been unlocked.</summary>
    /// <param name="stored">More of the saved game, or other values for it.</param>
    public static TestGame After(int levels, params (string Key, int Value)[] stored) => After(levels, null, stored);

    /// <inheritdoc cref="After(int, ValueTuple{string, int}[])"/>
    public static TestGame After(int levels, Action<string>? prepareDataFolder, params (string Key, int Value)[] stored)
    {
        var game = new TestGame(GameContent.Create, GameContent.FirstScene, prepareDataFolder: prepareDataFolder);
        game.RunUntil(() => game.FindControl("ACCEPT") is not null);
        (string, int)[] career =
        [
            ("skv_data_v", DerbyGameFlowManager.DataVersion),
            ("skv_chapter", levels / ChapterLevels), ("skv_level", levels % ChapterLevels),
            ("_skvstat.events", levels + 1), ("_skvstat.pass", levels),
        ];
        foreach (var (key, value) in career.Concat(stored))
        {
            Dss.SetInt(key, value);
        }

        Dss.SetString(CareerRoad.AtTheDerby.Key, $"{CareerRoad.AtTheDerby.Value}");

        game.PassFirstScene();
        game.RunUntilCarShows();
        return game;
    }

    public static void RunUntilCarShows(this TestGame game) =>
        game.RunUntil(() => Scenes.Active.Name == LevelFlowContent.DerbyScene && Menu.carSpot.Children.Count > 0);

    public static void RunUntilSettled(this TestGame game)
    {
        game.RunUntil(() => !Menu.rootProgress.Active);
        game.RunFor(1.5);
    }
}
