/*
 * Plays one league match for real, keeps every file it leaves as bytes, and then starts a new game
 * for each file with just that one spoiled. PlayALeagueMatch makes the snapshot, Lay writes it
 * into a fresh folder, and Spoil and Rewrite do the damage. Each game must keep the values that
 * live in the undamaged files and must still let a match be played to its end by PlayOn.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tarnwick.Content.Garage;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

/// <summary>
/// Each file of a real data folder, damaged in turn: the game starts, can be played, and keeps what the other files hold.
/// </summary>
public sealed class DamagedDataTests
{
    private const string CareerFile = "__default.dat";
    private const string PreferencesFile = "preferences.json";

    /// <summary>
    /// Written into the folder of the played game, so that a settings file is among those that get
    /// damaged.
    /// </summary>
    private const string RemoteSettings = """
        {
          "game_diff_start": 0.2, "game_diff_increment": 0.025, "game_ad_start": 2, "game_upgradePath": 0,
          "game_cam_distance": 7, "game_cam_height": 3, "game_cam_heightRatio": 0.5,
          "zn_ad_cooldown": 30, "zn_resume_delay": 10, "zn_safeModeDevices": "[]", "ob_config": "orbelConfig"
        }
        """;

    /// <summary>
    /// The match is played once, on first use, and shared by all kinds of damage. Lazy also keeps
    /// an exception from its factory, so a failed playthrough fails every case with the same error.
    /// </summary>
    private static readonly Lazy<Progress> Played = new(PlayALeagueMatch);

    /// <summary>
    /// The order matters: the test compares with Garbled to pick out the first two, which break the
    /// JSON itself. The others leave readable JSON with unsuitable values.
    /// </summary>
    public enum Damage
    {
        Truncated,
        Garbled,
        WrongTypes,
        HugeNumbers,
        NegativeNumbers,
        Nonsense,
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Garbled)]
    [InlineData(Damage.WrongTypes)]
    [InlineData(Damage.HugeNumbers)]
    [InlineData(Damage.NegativeNumbers)]
    [InlineData(Damage.Nonsense)]
    public void The_game_goes_on_with_any_one_file(Damage damage)
    {
        var saved = Played.Value;
        // Backups are laid down with the rest but are not damaged themselves. Assert.All goes
        // through every file before it reports, so one run names each file that fails.
        Assert.All(saved.Files.Keys.Where(name => !name.EndsWith(".bak")), victim =>
        {
            using var game = Launch(folder => Lay(folder, saved, victim, damage));
            game.RunUntil(() => Career.Exists());

            // Levels are held in the career file and coins in the preferences, so each value may
            // change only when its own file is the victim.
            Assert.True(victim == CareerFile || LevelsCompleted == saved.Levels);
            Assert.True(victim == PreferencesFile || PlayerProfile.Instance.Dollars == saved.Coins);
            if (damage <= Damage.Garbled && IsJson(victim))
            {
                Assert.Contains(game.Warnings, warning => warning.Contains(victim));
            }

            PlayOn(game);
        });
    }

    private static bool IsJson(string name) => Path.GetExtension(name) is ".json" or ".dat";

    /// <summary>
    /// The damage decides where the game opens: straight in a match, in a garage that offers a new
    /// season, or in one with the usual start button. Each is tried in turn with a short wait
    /// before the next.
    /// </summary>
    private static void PlayOn(TestGame game)
    {
        if (!game.TryRunUntil(() => DerbyGameMode.Instance.Exists(), timeoutSeconds: 2))
        {
            var isSeasonOver = game.TryRunUntil(() => game.FindControl(GarageScreen.NewSeason) is not null, 12);
            game.StartFromGarage(isSeasonOver ? GarageScreen.NewSeason : GarageScreen.Start);
        }

        game.ReachMatch().FinishIn(1);
        game.ContinueToGarage();
    }

    private static Progress PlayALeagueMatch()
    {
        using var game = Launch(Saved(2, 0), folder => File.WriteAllText(Path.Combine(folder, "remote-settings.json"), RemoteSettings));
        game.StartFromGarage().FinishIn(1);
        game.ClickUi(game.ContinueToGarage().buttonUpgradeEngine.ObjectName, timeoutSeconds: 40);
        game.RunFor(5);
        // Both values are read while the game is running, and the files only after App.Stop, so
        // that the snapshot includes what is written on closing.
        var (levels, coins) = (LevelsCompleted, PlayerProfile.Instance.Dollars);
        App.Stop();
        return new Progress(
            Directory.GetFiles(game.DataFolder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes), levels, coins);
    }

    private static void Lay(string folder, Progress saved, string victim, Damage damage)
    {
        foreach (var (name, bytes) in saved.Files)
        {
            // A file that is not JSON has no values to rewrite, so it is garbled whatever damage
            // was asked for.
            File.WriteAllBytes(Path.Combine(folder, name), name == victim ? Spoil(bytes, IsJson(name) ? damage : Damage.Garbled) : bytes);
        }
    }

    /// <summary>
    /// Garbling inverts the bytes at index 0, 7, 14 and so on, so the opening brace is already
    /// lost. With huge numbers every run of digits in a text is replaced: "0.25" becomes
    /// "2147483647.2147483647".
    /// </summary>
    private static byte[] Spoil(byte[] bytes, Damage damage) => damage switch
    {
        Damage.Truncated => bytes[..(bytes.Length / 2)],
        Damage.Garbled => [.. bytes.Select((value, index) => index % 7 == 0 ? (byte)~value : value)],
        Damage.WrongTypes => Rewrite(bytes, value => value.GetValueKind() == JsonValueKind.String ? new JsonArray(1) : "text"),
        Damage.HugeNumbers => Rewrite(bytes, value => WithNumbers(value, int.MaxValue)),
        Damage.NegativeNumbers => Rewrite(bytes, value => WithNumbers(value, int.MinValue)),
        _ => Rewrite(bytes, _ => "NaN"),
    };

    /// <summary>Also the numbers inside a text, such as the stored league.</summary>
    private static JsonNode WithNumbers(JsonNode value, int number) =>
        value.AsValue().TryGetValue<string>(out var text) ? Regex.Replace(text, @"-?\d+", $"{number}") : number;

    /// <summary>
    /// Changes the top-level values only and keeps the keys, so the root must be an object. The
    /// change has to return a new node, because a node that still belongs to the parsed tree cannot
    /// be added to another.
    /// </summary>
    private static byte[] Rewrite(byte[] json, Func<JsonNode, JsonNode> change) => Encoding.UTF8.GetBytes(
        new JsonObject(JsonNode.Parse(json)!.AsObject()
            .Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)change(pair.Value!)))).ToJsonString());

    private sealed record Progress(Dictionary<string, byte[]> Files, int Levels, int Coins);
}
