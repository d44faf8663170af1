/*
 * Checks the career's authored data for mistakes that would otherwise surface only in play. One
 * test walks all chapters and levels and compares them with the scenes, game modes and skies that
 * exist. The other walks each upgrade path and checks its order, its gaps and its coverage of the
 * cars. Both read from the library that the game created for each test has filled.
 */
using System;
using System.Linq;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using Tarnwick.Content;
using Tarnwick.Content.Career;
using Tarnwick.Platform;
using Tarnwick.Scenery;
using Tarnwick.Testing;
using Xunit;
using static Skarvel.Gameplay.Career.DerbyGameChapter.DerbyGameFlowLevel.DerbyLevelType;
using static Skarvel.Gameplay.Career.DerbyGameChapter.DerbyGameOpponent;
using static Skarvel.Gameplay.Career.DerbyUpgradePathData;

namespace Tarnwick.Derby.Tests;

public sealed class CareerContentTests : IDisposable
{
    private readonly TestGame game = new(GameContent.Create);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_level_can_be_played_and_every_chapter_visits_every_place_and_sky()
    {
        var chapters = Library.Require<DerbyGameFlow>(CareerContent.FlowPath).chapters;

        Assert.Equal([10, 10, DerbyLeagueData.LeagueMatches], chapters.Select(chapter => chapter.levels.Count));
        // The third chapter has no custom matches, so the conditions on opponents further down do
        // not apply to it.
        Assert.DoesNotContain(chapters[2].levels, level => level.customMatch);
        Assert.All(chapters, chapter =>
        {
            Assert.Equal(6, chapter.levels.DistinctBy(level => level.levelScenery).Count());
            // Enum.GetValues returns its values in ascending order, so the skies used are sorted
            // before the comparison.
            Assert.Equal(
                Enum.GetValues<DerbyGameLandscape360.Landscape360>(), chapter.levels.Select(level => level.landscape).Distinct().Order());
        });
        Assert.All(chapters.SelectMany(chapter => chapter.levels), level =>
        {
            Assert.True(Scenes.CanLoad(MissionData.GetLevelName(level.levelScenery)));
            // The mode that belongs to the scenery decides the level's type: Race for a race,
            // Destruction for everything else.
            Assert.Equal(Matches.ModeOf(level.levelScenery) == GameModeType.Race ? Race : Destruction, level.derbyLevel);
            Assert.True(!level.customMatch || (level.opponentDifficulty > 0 && level.opponents.Count is >= 1 and <= 5));
            // With 5 opponents there are 6 cars, so the pass position may be at most 5 and coming
            // last never passes.
            Assert.True(!level.customMatch || level.levelPassPosition <= level.opponents.Count);
            Assert.True(!level.customMatch || level.opponents.Any(opponent => opponent.visuals != CarVisuals.Random), level.title);
        });
    }

    [Theory]
    [InlineData(UpgradePaths.StandardPath)]
    [InlineData(UpgradePaths.AlternativePath)]
    public void A_path_starts_with_a_car_and_a_skin_and_hands_out_every_car_without_long_gaps(string path)
    {
        var items = Library.Require<DerbyUpgradePathData>(path).items;

        Assert.Equal([UpgradeType.Car, UpgradeType.SkinBody], items.Where(item => item.level == 0).Select(item => item.updateType));
        // The lower bound of 0 also requires the items to be sorted by level. Levels 4 and 7 may
        // follow each other, but 4 and 8 may not.
        Assert.All(items.Zip(items.Skip(1)), pair => Assert.InRange(pair.Second.level - pair.First.level, 0, 3));
        // Sorting keeps duplicates, so each car must be handed out exactly once: a missing or
        // repeated index breaks the match with the range.
        Assert.Equal(
            Enumerable.Range(0, CareerContent.Cars.Cars.Count),
            items.Where(item => item.updateType == UpgradeType.Car).Select(item => item.index).Order());
        Assert.Distinct(items.Select(item => item.guid));
        Assert.All(items, item => Assert.NotNull(item.spriteImage));
    }
}
