/*
 * Tests how the services store and read values: flags as text, saved keys, the fallback to the
 * preferences, number formats and remote settings. The tests write through Dss or hand a settings
 * file to ServicesGame, then read back with a default that differs from the expected value, so a
 * value that was not found shows up. Restarting the game separates what was saved from what was
 * only in memory.
 */
using System.Globalization;
using Tarnwick.Platform;
using Xunit;
using Zarn.Core;

namespace Tarnwick.Services.Tests;

public sealed class StorageAndSettingsTests
{
    /// <summary>
    /// Case does not matter, and "untrue" shows that containing "true" is enough. Null stands for a
    /// text that is no flag; it is read with both defaults, and each must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("untrue", true)]
    [InlineData("FALSE", false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("yes", null)]
    [InlineData("", null)]
    public void A_flag_is_read_from_its_text_or_else_is_the_default(string text, bool? expected) =>
        Assert.Equal((expected ?? true, expected ?? false), (TextValues.ReadBool(text, true), TextValues.ReadBool(text, false)));

    [Fact]
    public void Only_what_was_saved_outlasts_a_restart()
    {
        using var game = ServicesGame.Start();
        Dss.SetString("kept", "yes");
        Dss.SetString("other", "kept", "there");
        Dss.Save();
        // Comes after Save, so it empties only the memory; the restart brings "kept" back from the
        // saved data.
        Dss.DeleteAllKeys();
        Assert.Empty(Dss.GetKeys());

        game.Restart();
        game.UntilReady();
        // Save without an argument does not cover the value written under "other". DssRt is a
        // separate store and does not see the key.
        Assert.Equal(("yes", false, false), (Dss.GetString("kept", ""), Dss.HasKey("other", "kept"), DssRt.HasKey("kept")));
    }

    [Fact]
    public void A_key_that_the_container_lacks_is_looked_up_in_the_preferences()
    {
        using var game = ServicesGame.Start();
        Preferences.Set("whole", 5);
        Preferences.Set("fraction", 0.25f);
        Preferences.Set("text", "old");
        Preferences.Set("both", 1);
        Dss.SetInt("both", 2);

        // 0.25 is exact both as float and as double, so it can be compared directly. For "both"
        // the container's 2 wins over the preference's 1.
        Assert.Equal(
            (5, 0.25, "old", 2), (Dss.GetInt("whole", 0), Dss.GetDouble("fraction", 0), Dss.GetString("text", ""), Dss.GetInt("both", 0)));
        // Reading a preference does not copy its key into the container.
        Assert.Equal(["both"], Dss.GetKeys());
    }

    [Fact]
    public void Numbers_read_the_same_whatever_the_format_of_the_device()
    {
        var before = CultureInfo.CurrentCulture;
        // A copy is needed because the invariant culture itself is read-only. With these
        // separators a culture-bound parse would take the dot in "1.5" for a group mark and give
        // 15, and 2.5 would be written as "2,5".
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = comma;
        try
        {
            using var game = ServicesGame.Start("""{ "rate": "1.5" }""");
            Dss.SetDouble("rate", 2.5);
            Assert.Equal(
                ("2.5", 2.5, 1.5f), (Dss.GetString("rate", ""), Dss.GetDouble("rate", 0), SettingsService.GetVariableFloat("rate", 0)));
        }
        finally
        {
            // Restored even when a check fails, so that later tests on this thread do not inherit
            // the comma.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Remote_values_of_any_type_are_read_once_they_are_fetched()
    {
        using var game = ServicesGame.Create("""{ "count": 3, "half": 0.5, "on": true, "blank": "" }""");
        game.RunFrames();
        // The settings are not fetched yet this early, so the default answers.
        Assert.Equal(9, SettingsService.GetVariableInt("count", 9));

        game.UntilReady();
        // The 0.5 is no whole number, so reading it as an int gives the default 9 and not a
        // truncated 0.
        Assert.Equal((3, 9), (SettingsService.GetVariableInt("count", 9), SettingsService.GetVariableInt("half", 9)));
        Assert.True(SettingsService.GetVariableBool("on", false));
        // An empty value counts as present, but reading it gives the default.
        Assert.Equal((true, "default"), (SettingsService.HasVariable("blank"), SettingsService.GetVariable("blank", "default")));
    }

    /// <summary>
    /// The first text is cut short. The other two are valid JSON but not an object, so they hold no
    /// keys.
    /// </summary>
    [Theory]
    [InlineData("{ \"count\": ")]
    [InlineData("[3]")]
    [InlineData("null")]
    public void A_malformed_settings_file_costs_one_warning_and_gives_no_keys(string json)
    {
        using var game = ServicesGame.Start(json);
        Assert.False(SettingsService.HasVariable("count"));
        Assert.Contains("remote-settings.json", Assert.Single(game.Warnings));
    }

    /// <summary>What parses is used as it stands, in or out of any sensible range; NaN and a number beyond a float do not parse.</summary>
    [Theory]
    [InlineData("\"NaN\"", 5)]
    [InlineData("1e39", 5)]
    [InlineData("true", 5)]
    [InlineData("-20", -20)]
    [InlineData("1e30", 1e30f)]
    [InlineData("\"12.5\"", 12.5f)]
    public void A_remote_number_that_parses_is_used_as_it_stands_and_nothing_is_logged_either_way(string json, float expected)
    {
        // The text goes into the file unchanged, so a row with inner quotes arrives as a JSON
        // string and the others as bare values. 1e39 is beyond the largest float, about 3.4e38,
        // while 1e30 fits.
        using var game = ServicesGame.Start($"{{ \"game_cam_distance\": {json} }}");

        Assert.Equal(expected, SettingsService.GetVariableFloat("game_cam_distance", 5));
        Assert.Empty(game.Warnings);
    }
}
