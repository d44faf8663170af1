using System.Linq;
using Orbel;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Platform;
using static Orbel.LevelsNode;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// "Rookie Day": the yard boss meets a new player at the gate and offers a tour of the yard before the derby; the chapter branches
/// on the answer, which the gate commits.
/// </summary>
public static class RookieContent
{
    public const string ChapterPath = "LevelFlow/rookie";

    /// <summary>Saved progress names entries by these ids; they must never change.</summary>
    public const string GateEntryId = "0b5c6f3e-2d41-4c8e-9f0a-6a7e3b9d1c52";

    private const string WorkshopEntryId = "9e2a4d17-58c3-4b6f-a1d0-3f7c8e5b2a94";

    private const string PaintShopEntryId = "4c1f7a92-0b6e-4d35-8e2a-71d9c3f05b68";

    private const string TestStripEntryId = "d7390e5b-a4c2-4f18-9b61-2e8f0c4a7d13";
    public const string ScrapyardEntryId = "4d8e1a6b-0c37-4f92-b5e1-7a2c9d3f6e08";

    public const string SponsorEntryId = "c71f3b29-8e4d-4a06-9d5c-2b6e0f1a8d47";

    /// <summary>The yard's levels in the order of the tour.</summary>
    private static readonly (string Path, string Id)[] Tour =
    [
        (RookieLevels.WorkshopPath, WorkshopEntryId),
        (RookiePaintShop.Path, PaintShopEntryId),
        (RookieTestStrip.Path, TestStripEntryId),
        (RookieScrapyard.Path, ScrapyardEntryId),
        (RookieSponsor.Path, SponsorEntryId),
    ];

    /// <summary>The most levels a new player passes before the derby: the gate and the whole tour.</summary>
    public static int FirstDayLevels => 1 + Tour.Length;

    public static void Register(Catalogue catalogue)
    {
        catalogue.Scene(RookieYard.Scene, RookieYard.Build);
        catalogue.Template(RookieLevels.GatePath, RookieLevels.BuildGate);
        catalogue.Template(RookieLevels.WorkshopPath, RookieWorkshop.Build);
        catalogue.Template(RookiePaintShop.Path, RookiePaintShop.Build);
        catalogue.Template(RookieTestStrip.Path, RookieTestStrip.Build);
        catalogue.Scene(RookieScrapyard.Scene, RookieScrapyard.BuildScene);
        catalogue.Template(RookieScrapyard.Path, RookieScrapyard.BuildLevel);
        catalogue.NeedsEarly(RookieScrapyard.MakeAhead);
        catalogue.Template(RookieSponsor.Path, RookieSponsor.Build);
        catalogue.Asset<ChapterGraph>(ChapterPath, chapter => AddTo(chapter, new LevelEntry
        {
            type = LevelType.CustomScene,
            scene = LevelFlowContent.DerbyScene,
            checkPointId = LevelFlowContent.DerbyEntryId,
        }));
    }

    /// <summary>The gate, then the tour when it was chosen, then <paramref name="derby"/>.</summary>
    public static void AddTo(ChapterGraph chapter, LevelEntry derby)
    {
        var gate = chapter.AddNode(new LevelsNode { levels = [Scripted(RookieLevels.GatePath, GateEntryId)] });
        var branch = chapter.AddNode(new BranchNode
        {
            conditions = [new Condition { variableName = "global/" + RookieLevels.TourVariable, operation = Condition.Equal, compareWithVar = false, intValue = 1, stringValue = "1" }],
        });
        var tour = chapter.AddNode(new LevelsNode { levels = [.. Tour.Select(level => Scripted(level.Path, level.Id))] });
        var derbyNode = chapter.AddNode(new LevelsNode { levels = [derby] });
        gate.complete.LeadTo(branch);
        branch.conditionTrue.LeadTo(tour);
        branch.conditionFalse.LeadTo(derbyNode);
        tour.complete.LeadTo(derbyNode);
    }

    private static LevelEntry Scripted(string path, string id) => new() { levelPath = path, checkPointId = id };
}
