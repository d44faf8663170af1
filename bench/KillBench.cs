using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Tarnwick.Platform;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// Kills a process that does nothing but finish matches: each pays into the preferences and records its verdict in the career, as
/// one batch of saves. Each next start must find the old or the new state in both files together, whole. Then the same for a
/// process that does nothing but buy (<see cref="PurchaseKills"/>).
/// </summary>
internal static class KillBench
{
    private const string FolderVariable = "TARNWICK_SAVE_INTO";
    private const string Container = "__default";
    private const int Kills = 200;

    private static readonly string[] Keys = [.. Enumerable.Range(0, 500).Select(index => $"key{index}")];

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } folder)
        {
            SaveUntilKilled(folder);
        }

        PurchaseKills.BuyIfAsked();

        using var game = new TestGame();
        var losses = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var confirmed = 0;
            game.Restart(() => confirmed = KillWhileSaving(game.DataFolder));
            losses += IsWhole(confirmed) ? 0 : 1;
        }

        var damaged = game.Warnings.Count();
        losses += IsPendingSaveWhole(game) ? 0 : 1;
        losses += IsBlockedStartWhole(game) ? 0 : 1;
        Measure.Report("kills", Kills);
        Measure.Report("states_lost_or_mixed", losses);
        Measure.Report("files_damaged", damaged);
        App.Stop();

        var (purchaseKills, purchaseLosses, upgradesBought) = PurchaseKills.Run();
        Measure.Report("purchase_kills", purchaseKills);
        Measure.Report("purchases_lost_or_unpaid", purchaseLosses);
        Measure.Report("upgrades_bought_across_kills", upgradesBought);
    }

    /// <summary>Whether the pay and the verdict hold one state, and that the one confirmed or the one after it.</summary>
    private static bool IsWhole(int confirmed) =>
        Keys.SelectMany(key => new[] { Preferences.GetText(key), SaveContainer.Open(Container).Get(key) }).Distinct().ToList() is [var state]
        && (state == $"{confirmed}" || state == $"{confirmed + 1}");

    /// <summary>
    /// A batch whose swap fails on a folder at the career's backup, one more save behind it, a quit, the folder removed and a start:
    /// the pay and the verdict are both the batch's, or both those of the save before it.
    /// </summary>
    private static bool IsPendingSaveWhole(TestGame game)
    {
        var obstacle = BlockSecondSave();
        SaveState(SaveContainer.Open(Container), 3);
        game.Restart(obstacle.Delete);
        game.TakeErrors();
        return IsWhole(1);
    }

    /// <summary>
    /// A batch whose swap fails on a folder at the career's backup, a start with the folder still there, the folder removed, one
    /// more batch that changes something else, and a start: both starts find the pay and the verdict of one batch.
    /// </summary>
    private static bool IsBlockedStartWhole(TestGame game)
    {
        var obstacle = BlockSecondSave();
        game.Restart();
        var isWhole = IsWhole(1);

        obstacle.Delete();
        var container = SaveContainer.Open(Container);
        Preferences.Set("match", "3");
        container.Set("match", "3");
        SaveTogether(container);
        game.Restart();
        game.TakeErrors();
        return isWhole && IsWhole(1);
    }

    /// <summary>Saves state 1, then state 2 with a folder at the career's backup, on which its swap fails. Returns the folder.</summary>
    private static DirectoryInfo BlockSecondSave()
    {
        var container = SaveContainer.Open(Container);
        SaveState(container, 1);
        File.Delete(container.Path + ".bak");
        var obstacle = Directory.CreateDirectory(container.Path + ".bak");
        SaveState(container, 2);
        return obstacle;
    }

    /// <summary>The pay, then the verdict, saved as one batch.</summary>
    private static void SaveState(SaveContainer container, int state)
    {
        foreach (var key in Keys)
        {
            Preferences.Set(key, $"{state}");
        }

        foreach (var key in Keys)
        {
            container.Set(key, $"{state}");
        }

        SaveTogether(container);
    }

    private static void SaveTogether(SaveContainer container)
    {
        using (SaveBatch.Open())
        {
            Preferences.Save();
            container.Save();
        }
    }

    /// <summary>Returns the last state of which the process said that it was saved.</summary>
    private static int KillWhileSaving(string folder)
    {
        using var saver = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, Environment.GetCommandLineArgs()[1..])
        {
            RedirectStandardOutput = true,
            Environment = { [FolderVariable] = folder },
        })!;
        var first = saver.StandardOutput.ReadLine();
        Thread.Sleep(Random.Shared.Next(30));
        saver.Kill();
        return int.Parse($"{first}\n{saver.StandardOutput.ReadToEnd()}".Trim().Split('\n')[^1]);
    }

    private static void SaveUntilKilled(string folder)
    {
        App.Start(new AppOptions { Catalogue = new Catalogue(), DataFolder = folder });
        var container = SaveContainer.Open(Container);
        for (var state = int.Parse(Preferences.GetText(Keys[0], "0")) + 1; ; state++)
        {
            SaveState(container, state);
            Console.WriteLine(state);
        }
    }
}
