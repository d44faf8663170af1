using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BrontalEngine.Gui;
using Tarnwick.Content;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Testing;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Bench;

/// <summary>
/// A career of a league match, then every save file of its data folder damaged in turn in each way a disk or a user can damage it.
/// The career must come back whole, twice over a save; nothing may be written outside the folder; every error must be shown.
/// </summary>
internal static class DamagedBench
{
    private enum Damage
    {
        WrongTypes,
        Unreadable,
        Folder,
        Link,
        ByteOrderMark,
        Truncated,
        Empty,
        Random,
        Emptied,
    }

    /// <summary>Kept, so that they go off whatever the collector does.</summary>
    private static readonly List<IDisposable> Unblockers = [];

    public static void Run()
    {
        var saved = PlayALeagueMatch();
        var outside = Directory.CreateTempSubdirectory("tarnwick-outside-").FullName;
        var (cases, lost, outsideWrites, unshown) = (0, 0, 0, 0);
        try
        {
            foreach (var victim in saved.Files.Keys.Where(IsSaveFile).Order(StringComparer.Ordinal))
            {
                foreach (var damage in Enum.GetValues<Damage>())
                {
                    cases++;
                    var outsideFile = Path.Combine(Directory.CreateDirectory(Path.Combine(outside, $"{victim}.{damage}")).FullName, victim);
                    var (isLost, isUnshown) = Play(saved, victim, damage, outsideFile);
                    lost += isLost ? 1 : 0;
                    unshown += isUnshown ? 1 : 0;
                    outsideWrites += WasWrittenOutside(outsideFile, saved.Files[victim]) ? 1 : 0;
                    Console.Error.WriteLine($"{victim} {damage}: {(isLost ? "lost" : "kept")}{(isUnshown ? ", error unshown" : "")}{(SaveHealth.Problem is { } problem ? $", shown: {problem}" : "")}");
                }
            }

            var edges = PlayHardEdges(saved, outside);
            (cases, lost, outsideWrites, unshown) = (cases + edges.Cases, lost + edges.Lost, outsideWrites + edges.Outside, unshown + edges.Unshown);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }

        foreach (var (name, isLost, isUnshown) in ValuesOutOfRange().Append(UnwritableStart()))
        {
            cases++;
            lost += isLost ? 1 : 0;
            unshown += isUnshown ? 1 : 0;
            Console.Error.WriteLine($"{name}: {(isLost ? "lost" : "kept")}{(isUnshown ? ", unshown" : "")}");
        }

        Measure.Report("cases", cases);
        Measure.Report("careers_lost", lost);
        Measure.Report("files_written_outside", outsideWrites);
        Measure.Report("errors_unshown", unshown);
    }

    private static bool IsSaveFile(string name) => Path.GetExtension(name) is ".dat" or ".json";

    /// <summary>Starts on the damaged folder, reaches the garage, quits and starts again: both times the career must be the same.</summary>
    private static (bool IsLost, bool IsUnshown) Play(Saved saved, string victim, Damage damage, string outsideFile) =>
        Play(saved, folder => Lay(folder, saved, victim, damage, outsideFile));

    private static (bool IsLost, bool IsUnshown) Play(Saved saved, Action<string> lay)
    {
        using var game = Launch(lay);
        var isLost = false;
        var isUnshown = false;
        for (var start = 0; start < 2; start++)
        {
            if (start > 0)
            {
                game.Restart();
            }

            game.ReachGarage();
            game.RunFor(1);
            isLost |= (LevelsCompleted, PlayerProfile.Instance.Dollars) != (saved.Levels, saved.Coins);
            var hadTrouble = game.TakeErrors().Count > 0 || SaveHealth.Problem is not null;
            isUnshown |= hadTrouble && !Find.First<SaveTroubleNotice>().Exists();
        }

        App.Stop();
        game.TakeErrors();
        return (isLost, isUnshown);
    }

    /// <summary>
    /// A remote difficulty that would leave the bots without health and a saved amount that no play leaves, in a career of the first
    /// chapter, whose matches read every setting: the career must come back whole, and the log must name each value that it refused
    /// by the end of a match. Any other remote value that parses is used as it stands, and is no damage.
    /// </summary>
    private static IEnumerable<(string Name, bool IsLost, bool IsUnshown)> ValuesOutOfRange()
    {
        const int Levels = 2;
        const int Coins = 900;
        (string Name, string File, string Key, string Json)[] values =
        [
            ("remote difficulty of 0", "remote-settings.json", "game_diff_start", "0"),
            ("remote difficulty falling by 0.1 a win", "remote-settings.json", "game_diff_increment", "-0.1"),
            ("saved diamonds -5000", "preferences.json", "pn.vc.amount", "-5000"),
        ];
        foreach (var (name, file, key, json) in values)
        {
            using var game = Launch(Saved(0, Levels), folder =>
            {
                File.WriteAllText(Path.Combine(folder, "preferences.json"), $$"""{ "PROFILE_DOLLARS": {{Coins}} }""");
                var changed = file == "preferences.json" ? JsonNode.Parse(File.ReadAllText(Path.Combine(folder, file)))!.AsObject() : [];
                changed[key] = JsonNode.Parse(json);
                File.WriteAllText(Path.Combine(folder, file), changed.ToJsonString());
            });
            game.ReachGarage();
            game.RunFor(1);
            var isLost = (LevelsCompleted, PlayerProfile.Instance.Dollars) != (Levels, Coins);

            // Some settings are read only by a match and its end.
            game.StartFromGarage().FinishIn(1);
            game.ContinueToGarage();
            var isNamed = game.Warnings.Any(warning => warning.Contains($"\"{key}\"") && warning.Contains(json.Trim('"')));
            App.Stop();
            game.TakeErrors();
            yield return (name, isLost, !isNamed);
        }
    }

    /// <summary>A new player whose answers cannot be saved must be told so on the first screen, before giving them.</summary>
    private static (string Name, bool IsLost, bool IsUnshown) UnwritableStart()
    {
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene, prepareDataFolder: folder =>
        {
            foreach (var name in new[] { "preferences.json", "__default.dat", "_zarn_rt.dat", "__zarn_consent.dat" })
            {
                Directory.CreateDirectory(Path.Combine(folder, name + ".tmp"));
            }
        });
        game.RunUntil(() => game.FindControl("ACCEPT") is not null);
        var isShown = Find.First<SaveTroubleNotice>().Exists();
        App.Stop();
        game.TakeErrors();
        return ("a new player's folder that cannot be written", false, !isShown);
    }

    /// <summary>The folder outside holds the file that a link points to, if any, and must hold nothing else.</summary>
    private static bool WasWrittenOutside(string outsideFile, byte[] original) =>
        Directory.GetFileSystemEntries(Path.GetDirectoryName(outsideFile)!).Any(path => path != outsideFile)
        || (File.Exists(outsideFile) && !File.ReadAllBytes(outsideFile).SequenceEqual(original));

    private static void Lay(string folder, Saved saved, string victim, Damage damage, string outsideFile)
    {
        foreach (var (name, bytes) in saved.Files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }

        var path = Path.Combine(folder, victim);
        var original = saved.Files[victim];
        switch (damage)
        {
            case Damage.Unreadable:
                File.Delete(path);
                File.CreateSymbolicLink(path, path);
                break;
            case Damage.Folder:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case Damage.Link:
                File.WriteAllBytes(outsideFile, original);
                File.Delete(path);
                File.CreateSymbolicLink(path, outsideFile);
                File.CreateSymbolicLink(path + ".tmp", outsideFile);
                break;
            default:
                File.WriteAllBytes(path, Spoil(original, damage));
                break;
        }
    }

    private static byte[] Spoil(byte[] bytes, Damage damage) => damage switch
    {
        Damage.WrongTypes => WithWrongTypes(bytes),
        Damage.ByteOrderMark => [0xEF, 0xBB, 0xBF, .. bytes],
        Damage.Truncated => bytes[..(bytes.Length / 2)],
        Damage.Empty => [],
        Damage.Random => [.. Enumerable.Range(0, bytes.Length).Select(index => (byte)((index * 7919) + 13))],
        _ => "{}"u8.ToArray(),
    };

    /// <summary>Every number written as a text, and every text that holds a number written as that number.</summary>
    private static byte[] WithWrongTypes(byte[] json) => Encoding.UTF8.GetBytes(
        new JsonObject(JsonNode.Parse(json)!.AsObject().Select(pair => KeyValuePair.Create(pair.Key, Swap(pair.Value!)))).ToJsonString());

    private static JsonNode? Swap(JsonNode value) => value.GetValueKind() switch
    {
        JsonValueKind.Number => JsonValue.Create(value.ToJsonString()),
        JsonValueKind.String when double.TryParse(value.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture, out _) =>
            JsonNode.Parse(value.GetValue<string>()),
        _ => value.DeepClone(),
    };

    /// <summary>
    /// Pipes and an endless device where files belong, second names of files outside, and every save file damaged together with
    /// its backup. A pipe must not hold the game up, and a file with a second name must not change outside.
    /// </summary>
    private static (int Cases, int Lost, int Outside, int Unshown) PlayHardEdges(Saved saved, string outside)
    {
        var (cases, lost, outsideWrites, unshown) = (0, 0, 0, 0);
        string[] named = ["__default.dat.bak", "window.json", "remote-settings.json", "game.log", "services.jsonl"];
        foreach (var victim in saved.Files.Keys.Where(IsSaveFile).Concat(named).Order(StringComparer.Ordinal))
        {
            foreach (var kind in new[] { "pipe", "hard link", "endless device" })
            {
                var outsideFile = Path.Combine(Directory.CreateDirectory(Path.Combine(outside, $"{victim}.{kind}")).FullName, victim);
                var original = saved.Files.GetValueOrDefault(victim, "{}"u8.ToArray());
                var started = System.Diagnostics.Stopwatch.StartNew();
                var (isLost, isUnshown) = Play(saved, folder => LayOdd(folder, saved, victim, kind, outsideFile, original));
                var isHeldUp = started.Elapsed > OddFiles.UnblockDelay;
                cases++;
                lost += isLost || isHeldUp ? 1 : 0;
                unshown += isUnshown ? 1 : 0;
                outsideWrites += WasWrittenOutside(outsideFile, original) ? 1 : 0;
                Console.Error.WriteLine($"{victim} {kind}: {(isLost ? "lost" : "kept")}{(isHeldUp ? ", held up" : "")}{(isUnshown ? ", error unshown" : "")}");
            }
        }

        foreach (var victim in saved.Files.Keys.Where(name => IsSaveFile(name) && !name.EndsWith(".bak")).Order(StringComparer.Ordinal))
        {
            cases++;
            var (isLost, isUnshown) = PlayBothDamaged(saved, victim);
            lost += isLost ? 1 : 0;
            unshown += isUnshown ? 1 : 0;
            Console.Error.WriteLine($"{victim} and its backup damaged: {(isLost ? "copies lost" : "copies kept")}{(isUnshown ? ", error unshown" : "")}");
        }

        foreach (var linked in new[] { "Captures", "Captures/walk-variation-1-shot-1/frame_00001.png" })
        {
            cases++;
            var (isOutside, isUnshown) = ExportThroughALink(linked);
            outsideWrites += isOutside ? 1 : 0;
            unshown += isUnshown ? 1 : 0;
            Console.Error.WriteLine($"link at {linked}: {(isOutside ? "written outside" : "kept inside")}{(isUnshown ? ", error unshown" : "")}");
        }

        Unblockers.ForEach(unblocker => unblocker.Dispose());
        return (cases, lost, outsideWrites, unshown);
    }

    /// <summary>
    /// Exports a capture in the real window with a link under the frames' folder: nothing may land outside, and a link that stops
    /// the export must be named. A link at a frame's name is replaced by the frame, never written through.
    /// </summary>
    private static (bool IsOutside, bool IsUnshown) ExportThroughALink(string linked)
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-capture-").FullName;
        var outside = Directory.CreateTempSubdirectory("tarnwick-outside-").FullName;
        try
        {
            var link = Path.Combine(data, linked);
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            if (linked.EndsWith(".png", StringComparison.Ordinal))
            {
                File.WriteAllText(Path.Combine(outside, "target"), "kept");
                File.CreateSymbolicLink(link, Path.Combine(outside, "target"));
            }
            else
            {
                Directory.CreateSymbolicLink(link, outside);
            }

            using var display = new VirtualDisplay();
            using var game = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(
                "dotnet", [typeof(Desktop.GameHost).Assembly.Location, "--data-dir", data, "--development", "--capture", "walk:export"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                Environment = { ["DISPLAY"] = display.Name },
            })!;
            var errors = game.StandardError.ReadToEndAsync();
            game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            var isOutside = Directory.GetDirectories(outside).Length > 0
                || Directory.GetFiles(outside).Any(path => File.ReadAllText(path) != "kept");
            var isNamed = linked.EndsWith(".png", StringComparison.Ordinal)
                ? File.Exists(link) && new FileInfo(link).LinkTarget is null
                : errors.Result.Contains("\"Captures\" is a link", StringComparison.Ordinal);
            return (isOutside, !isNamed);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(outside, recursive: true);
        }
    }

    private static void LayOdd(string folder, Saved saved, string victim, string kind, string outsideFile, byte[] original)
    {
        foreach (var (name, bytes) in saved.Files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }

        var path = Path.Combine(folder, victim);
        File.Delete(path);
        switch (kind)
        {
            case "pipe":
                OddFiles.MakePipe(path);
                Unblockers.Add(OddFiles.UnblockLater(path));
                break;
            case "hard link":
                File.WriteAllBytes(outsideFile, original);
                OddFiles.MakeHardLink(path, outsideFile);
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    /// <summary>
    /// The career cannot come back, but what the file and its backup held must be kept for the player through later saves, and the
    /// player told where, on screen, from the first screens on.
    /// </summary>
    private static (bool IsLost, bool IsUnshown) PlayBothDamaged(Saved saved, string victim)
    {
        var (file, backup) = (saved.Files[victim][..(saved.Files[victim].Length / 2)], saved.Files[victim + ".bak"][..^7]);
        using var game = TestGame.Launch(GameContent.Create, GameContent.FirstScene, folder =>
        {
            foreach (var (name, bytes) in saved.Files)
            {
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
            }

            File.WriteAllBytes(Path.Combine(folder, victim), file);
            File.WriteAllBytes(Path.Combine(folder, victim + ".bak"), backup);
        });
        var isShown = false;
        for (var frame = 0; frame < 600 && !isShown; frame++)
        {
            game.RunFrames();
            isShown = game.Shows("Your saved progress could not be read") && game.Shows(game.DataFolder);
        }

        // Playing on and quitting saves afresh, beside the copies.
        game.RunFor(3);
        game.Restart();
        game.RunFor(3);
        var kept = Directory.GetFiles(game.DataFolder, victim + "*.damaged").Select(File.ReadAllBytes).ToList();
        App.Stop();
        game.TakeErrors();
        return (!kept.Any(copy => copy.SequenceEqual(file)) || !kept.Any(copy => copy.SequenceEqual(backup)), !isShown);
    }

    /// <summary>Each save file's backup is made the same as the file, so that whatever the game falls back on holds the whole career.</summary>
    private static Saved PlayALeagueMatch()
    {
        using var game = Launch(Saved(2, 0));
        game.StartFromGarage().FinishIn(1);
        game.ContinueToGarage();
        game.RunFor(2);
        var (levels, coins) = (LevelsCompleted, PlayerProfile.Instance.Dollars);
        App.Stop();
        var files = Directory.GetFiles(game.DataFolder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        foreach (var name in files.Keys.Where(IsSaveFile).ToList())
        {
            files[name + ".bak"] = files[name];
        }

        return new Saved(files, levels, coins);
    }

    private sealed record Saved(Dictionary<string, byte[]> Files, int Levels, int Coins);
}
