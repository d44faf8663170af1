/*
 * Builds the career's chapters and levels as plain data, which CareerContent stores in its game
 * flow asset. Each entry in Create goes through Derby or Race, which fill in title, scenery and
 * sky, and Chapter gathers the entries into one chapter. Against then turns single levels into
 * custom matches by changing the level it is given, so it has to follow the call that makes that
 * level. Nothing is kept between calls: Create returns new objects each time.
 */
using System.Collections.Generic;
using System.Linq;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using static Skarvel.Gameplay.Career.DerbyGameChapter;
using static Skarvel.Gameplay.Career.DerbyGameChapter.DerbyGameOpponent;
using static Tarnwick.Scenery.DerbyGameLandscape360;

namespace Tarnwick.Content.Career;

/// <summary>
/// Twenty levels to turn pro, and the twelve matches of a league season. A level without named characters is an ordinary one,
/// against five rivals as strong as the player's wins make them; only the characters' levels are custom matches.
/// </summary>
internal static class Chapters
{
    /// <summary>
    /// Fair, Ranch and Square are used with Derby, the two ovals and Eight with Race. Both helpers
    /// take the same LevelType, so the compiler does not notice a track passed to Derby; the
    /// pairing has to be kept by hand.
    /// </summary>
    private const LevelType Fair = LevelType.ArenaRound1_day;
    private const LevelType Ranch = LevelType.ArenaRound2_day;
    private const LevelType Square = LevelType.ArenaSquare1_day;
    private const LevelType Oval = LevelType.Oval01_day;
    private const LevelType LongOval = LevelType.Oval02_day;
    private const LevelType Eight = LevelType.EightTrack01_day;

    /// <summary>
    /// Canyon stands for the value ArizonaDesert, which is a different sky from Desert.
    /// </summary>
    private const Landscape360 Desert = Landscape360.Desert;
    private const Landscape360 Canyon = Landscape360.ArizonaDesert;
    private const Landscape360 Skyline = Landscape360.Skyline;
    private const Landscape360 Green = Landscape360.Green;
    private const Landscape360 Mountains = Landscape360.Mountains;

    /// <summary>A named character drives this much better than the rest of a custom field.</summary>
    private const float CharacterEdge = 0.12f;

    /// <summary>
    /// A level gets no number here but its place in the lists, so inserting or moving one shifts
    /// those after it: "Catch Abby" is the seventh entry of the second chapter, index 6, and the
    /// seventeenth level overall.
    /// </summary>
    public static List<DerbyGameChapter> Create() =>
    [
        Chapter(
            Derby("Opening Day", Fair, Green),
            Derby("Hay Fever", Ranch, Desert),
            Race("First Lap", Oval, Green),
            Derby("Boxed In", Square, Skyline),
            Race("Crossed Paths", Eight, Canyon),
            Derby("High Pasture", Ranch, Mountains),
            Derby("Meet Meg", Fair, Desert).Against(0.5f, passPosition: 3, locals: 4, CarVisuals.Meg),
            Race("The Long Way Round", LongOval, Mountains),
            Derby("Four Corners", Square, Canyon),
            Derby("County Cup", Fair, Skyline)),
        Chapter(
            Race("Dust Bowl", Oval, Desert),
            Derby("Canyon Rumble", Ranch, Canyon),
            Derby("Levi's Dare", Square, Green).Against(0.55f, passPosition: 1, locals: 0, CarVisuals.Levi),
            Race("Rush Hour", Eight, Skyline),
            Derby("Thin Air", Fair, Mountains),
            Derby("Scrap Yard Shuffle", Square, Desert),
            Race("Catch Abby", LongOval, Green).Against(0.45f, passPosition: 3, locals: 4, CarVisuals.Abby),
            Derby("Last Orders", Ranch, Skyline),
            Race("Red Rock Run", Oval, Canyon),
            Derby("The Tryout", Fair, Canyon).Against(0.65f, passPosition: 3, locals: 3, CarVisuals.Austin, CarVisuals.Isa)),
        Chapter(
            Derby("Season Opener", Fair, Skyline),
            Race("Green Flag", Oval, Green),
            Derby("Ranch Wreck", Ranch, Desert),
            Derby("Summit Smash", Square, Mountains),
            Race("Canyon Crossing", Eight, Canyon),
            Derby("Midsummer Mayhem", Fair, Green),
            Race("City Limits", LongOval, Skyline),
            Derby("Red Dust Derby", Ranch, Canyon),
            Race("Alpine Eight", Eight, Mountains),
            Derby("Heatwave", Square, Desert),
            Race("Home Straight", LongOval, Desert),
            Derby("Grand Final", Fair, Mountains)),
    ];

    private static DerbyGameChapter Chapter(params DerbyGameFlowLevel[] levels) => new() { levels = [.. levels] };

    /// <summary>
    /// Leaves derbyLevel at its default, which is what tells these levels from those of Race. The
    /// opponents and the difficulty stay unset as well, unless Against follows.
    /// </summary>
    private static DerbyGameFlowLevel Derby(string title, LevelType arena, Landscape360 sky) =>
        new() { title = title, levelScenery = arena, landscape = sky };

    private static DerbyGameFlowLevel Race(string title, LevelType track, Landscape360 sky) =>
        new() { title = title, derbyLevel = DerbyGameFlowLevel.DerbyLevelType.Race, levelScenery = track, landscape = sky };

    /// <summary>Makes a level a custom match against named characters and a number of nameless locals.</summary>
    private static DerbyGameFlowLevel Against(
        this DerbyGameFlowLevel level, float difficulty, int passPosition, int locals, params CarVisuals[] characters)
    {
        (level.customMatch, level.opponentDifficulty, level.levelPassPosition) = (true, difficulty, passPosition);
        // Characters come first, then the locals, who get no difficulty of their own. "Meet Meg"
        // yields Meg at 0.5 + 0.12 = 0.62 and four locals; "Levi's Dare" has no locals and so a
        // single opponent. Select makes a separate object for each local, so that changing one
        // leaves the others alone.
        level.opponents =
        [
            .. characters.Select(look => new DerbyGameOpponent
            {
                opponentName = look.ToString(),
                difficultyOverride = difficulty + CharacterEdge,
                visuals = look,
            }),
            .. Enumerable.Range(0, locals).Select(_ => new DerbyGameOpponent()),
        ];
        // The very object that came in, so that the call can end an entry in the list.
        return level;
    }
}
