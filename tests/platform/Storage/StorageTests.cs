using System;
using System.IO;
using System.Linq;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Preferences_keep_their_types_and_are_saved_on_quit_but_containers_only_on_request()
    {
        Preferences.Set("count", 3);
        Preferences.Set("whole float", 2f);
        Preferences.Set("text", "3");
        SaveContainer.Open("unsaved").Set("key", "value");

        game.Restart();

        Assert.Equal((3, 2f, "3"), (Preferences.GetInt("count"), Preferences.GetFloat("whole float"), Preferences.GetText("text")));
        Assert.Empty(game.Warnings);
        Assert.False(SaveContainer.Open("unsaved").Has("key"));
    }

    [Fact]
    public void A_value_of_the_wrong_type_is_read_for_what_it_plainly_means_with_a_warning()
    {
        game.Restart(() =>
        {
            File.WriteAllText(PathOf("preferences.json"), """{ "dollars": "11962", "level": 4, "ratio": 2, "name": "x" }""");
            File.WriteAllText(PathOf("career.dat"), """{ "skv_data_v": 1, "ratio": 0.5, "music": true, "odd": [1] }""");
        });

        Assert.Equal((11962, "4", 2f, -1), (Preferences.GetInt("dollars"), Preferences.GetText("level"), Preferences.GetFloat("ratio"),
            Preferences.GetInt("name", -1)));
        var career = SaveContainer.Open("career");
        Assert.Equal(("1", "0.5", "1", null), (career.Get("skv_data_v"), career.Get("ratio"), career.Get("music"), career.Get("odd")));
        Assert.Equal(7, game.Warnings.Count());
    }

    [Fact]
    public void A_container_saved_again_writes_its_keys_in_order_and_allocates_nothing()
    {
        var career = SaveContainer.Open("career");
        career.Set("wins", "1");
        career.Set("level", "x");
        career.Save();
        career.Set("wins", "2");
        career.Save();

        var (count, before) = ("3", GC.GetAllocatedBytesForCurrentThread());
        career.Set("wins", count);
        var saved = career.Save();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(saved);
        Assert.Equal("{\n  \"level\": \"x\",\n  \"wins\": \"3\"\n}", File.ReadAllText(PathOf("career.dat")));
        Assert.Equal("{\n  \"level\": \"x\",\n  \"wins\": \"2\"\n}", File.ReadAllText(PathOf("career.dat.bak")));

        // Elsewhere the file is written through a stream, which allocates.
        Assert.True(!OperatingSystem.IsLinux() || allocated == 0, $"The save allocated {allocated} bytes.");
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": \"2")]
    [InlineData("[1, 2]")]
    [InlineData("{\"level\": \"\\ud800\"}")]
    [InlineData("{}")]
    public void A_damaged_file_is_set_aside_and_its_backup_used(string damage)
    {
        SaveLevel("1");
        SaveLevel("2");

        game.Restart(() => File.WriteAllText(PathOf("career.dat"), damage));

        Assert.Equal("1", SaveContainer.Open("career").Get("level"));
        Assert.Contains("set aside", Assert.Single(game.Warnings));
        Assert.Equal(damage, File.ReadAllText(PathOf("career.dat.damaged")));
    }

    [Fact]
    public void A_new_damaged_copy_never_overwrites_an_earlier_one_and_a_byte_order_mark_is_no_damage()
    {
        SaveLevel("1");
        SaveLevel("2");
        game.Restart(() => File.WriteAllText(PathOf("career.dat"), "first damage"));
        SaveLevel("3");
        game.Restart(() => File.WriteAllText(PathOf("career.dat"), "second damage"));
        SaveContainer.Open("career");

        Assert.Equal(["first damage", "second damage"], new[] { "career.dat.damaged", "career.dat.2.damaged" }.Select(name => File.ReadAllText(PathOf(name))));

        game.Restart(() => File.WriteAllText(PathOf("career.dat"), "\uFEFF{\"level\": \"7\"}"));
        Assert.Equal("7", SaveContainer.Open("career").Get("level"));
    }

    [Theory]
    [InlineData("career.dat")]
    [InlineData("career.dat.bak")]
    public void A_file_that_cannot_be_read_is_left_as_it_is_and_nothing_is_saved_over_it(string obstacle)
    {
        SaveLevel("1");
        SaveLevel("2");
        game.Restart(() =>
        {
            File.Move(PathOf(obstacle), PathOf("moved"));
            Directory.CreateDirectory(PathOf(obstacle));
        });
        var before = Snapshot();

        Assert.False(SaveLevel("3"));

        Assert.Contains($"folder named \"{obstacle}\"", Assert.Single(game.TakeErrors()));
        Assert.Contains($"folder named \"{obstacle}\"", SaveHealth.Problem);
        Assert.Equal(before, Snapshot());
        Assert.DoesNotContain(Directory.GetFiles(game.DataFolder), path => path.EndsWith(".damaged"));

        // Quitting tries once more, and succeeds once the way is clear.
        Directory.Delete(PathOf(obstacle));
    }

    [Fact]
    public void Clearing_a_file_or_dropping_most_of_it_keeps_a_copy_of_what_it_held()
    {
        var career = SaveContainer.Open("career");
        foreach (var key in new[] { "a", "b", "c", "d" })
        {
            career.Set(key, key);
        }

        career.Save();
        career.Remove("a");
        career.Save();
        Assert.False(File.Exists(PathOf("career.dat.damaged")));

        career.Remove("b");
        career.Remove("c");
        career.Save();
        career.Clear();
        career.Set("e", "e");
        career.Save();

        Assert.Equal(["b", "c", "d"], Keys("career.dat.damaged"));
        Assert.Equal(["d"], Keys("career.dat.2.damaged"));
        Assert.Equal(2, game.Warnings.Count(warning => warning.Contains("much less")));

        // Emptied on purpose, it stays empty; emptied by anything else, its backup comes back.
        career.Clear();
        career.Save();
        game.Restart();
        Assert.Empty(SaveContainer.Open("career").Keys);
        game.Restart(() => File.WriteAllText(PathOf("career.dat.bak"), """{ "e": "e" }"""));
        Assert.Equal("e", SaveContainer.Open("career").Get("e"));
    }

    [Fact]
    public void A_value_held_for_the_run_is_read_but_never_saved_and_its_removal_drops_nothing()
    {
        Preferences.Set("volume", 1);
        Preferences.Set("left over", 5);
        Preferences.Save();
        Preferences.SetForRun("mode", 2);
        Preferences.SetForRun("left over", 6);
        Preferences.SetForRun("saved after all", 7);
        Preferences.Set("saved after all", 8);
        Preferences.Save();

        var file = File.ReadAllText(PathOf("preferences.json"));
        Assert.Equal((2, 6), (Preferences.GetInt("mode"), Preferences.GetInt("left over")));
        Assert.DoesNotContain("mode", file, StringComparison.Ordinal);
        Assert.DoesNotContain("left over", file, StringComparison.Ordinal);

        Preferences.Remove("mode");
        Preferences.Remove("left over");
        Preferences.Remove("saved after all");
        Preferences.Save();
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("much less", StringComparison.Ordinal));
        Preferences.SetForRun("mode", 3);
        game.Restart();
        Assert.Equal(["volume"], Preferences.Keys);
    }

    [Fact]
    public void A_link_at_the_temporary_file_is_replaced_and_never_written_through()
    {
        var outside = Path.Combine(Path.GetTempPath(), $"outside-{Guid.NewGuid()}");
        File.WriteAllText(outside, "untouched");
        try
        {
            File.CreateSymbolicLink(PathOf("career.dat.tmp"), outside);
            File.CreateSymbolicLink(PathOf("career.dat"), outside + ".missing");

            Assert.True(SaveLevel("1"), string.Join('\n', game.TakeErrors()));

            Assert.Equal("untouched", File.ReadAllText(outside));
            Assert.False(File.Exists(outside + ".missing"));
            Assert.Null(new FileInfo(PathOf("career.dat")).LinkTarget);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void Saves_in_a_batch_reach_the_disk_together_and_a_save_cut_short_is_completed_at_the_next_start()
    {
        Preferences.Set("money", 1);
        using (SaveBatch.Open())
        {
            Preferences.Set("money", 2);
            Preferences.Save();
            Assert.True(SaveLevel("won"));
            Assert.False(File.Exists(PathOf("career.dat")));
        }

        Assert.Contains("2", File.ReadAllText(PathOf("preferences.json")));

        // Both new files lay ready and the journal named them, then the process died: the next start swaps them in.
        game.Restart(() =>
        {
            File.WriteAllText(PathOf("preferences.json.tmp"), """{ "money": 3 }""");
            File.WriteAllText(PathOf("career.dat.tmp"), """{ "level": "won again" }""");
            File.WriteAllText(PathOf(SafeFile.JournalName), "preferences.json\ncareer.dat\n../escaped");
        });
        Assert.Equal((3, "won again"), (Preferences.GetInt("money"), SaveContainer.Open("career").Get("level")));
        Assert.False(File.Exists(PathOf(SafeFile.JournalName)));

        // Without the journal, what lay ready is not part of any save.
        game.Restart(() => File.WriteAllText(PathOf("career.dat.tmp"), """{ "level": "half" }"""));
        Assert.Equal("won again", SaveContainer.Open("career").Get("level"));
    }

    [Fact]
    public void A_failed_write_is_logged_leaves_the_old_file_whole_and_is_tried_again()
    {
        SaveLevel("1");
        var before = File.ReadAllText(PathOf("career.dat"));
        var obstacle = Directory.CreateDirectory(PathOf("career.dat.tmp"));

        Assert.False(SaveLevel("2"));
        Assert.Single(game.TakeErrors());
        Assert.Equal(before, File.ReadAllText(PathOf("career.dat")));

        obstacle.Delete();
        Assert.True(SaveLevel("2"));
        Assert.NotEqual(before, File.ReadAllText(PathOf("career.dat")));
    }

    [Fact]
    public void A_container_name_cannot_lead_out_of_the_data_folder()
    {
        var container = SaveContainer.Open("../escaped");
        container.Set("key", "value");
        container.Save();

        Assert.Single(Directory.GetFiles(game.DataFolder, "*escaped.dat"));
    }

    [Fact]
    public void A_bounded_file_stays_bounded()
    {
        var file = new BoundedFile(PathOf("diary"), limitBytes: 100);
        for (var i = 0; i < 200; i++)
        {
            file.AppendLine("a line");
        }

        Assert.InRange(Directory.GetFiles(game.DataFolder, "diary*").Sum(path => new FileInfo(path).Length), 100, 220);
    }

    [Fact]
    public void A_bounded_file_refuses_a_link_in_its_place()
    {
        var outside = Path.Combine(Path.GetTempPath(), $"outside-{Guid.NewGuid()}");
        File.CreateSymbolicLink(PathOf("game.log"), outside);
        var file = new BoundedFile(PathOf("game.log"));

        Assert.False(file.AppendLine("a line"));
        Assert.Contains("link", file.Trouble);
        Assert.False(File.Exists(outside));
    }

    [Fact]
    public void Only_web_links_open()
    {
        App.OpenLink("file:///etc/passwd");
        App.OpenLink("calc; https://example.com");
        App.OpenLink("https://example.com/policy");

        Assert.Equal([new Uri("https://example.com/policy")], game.OpenedLinks);
    }

    private static bool SaveLevel(string level)
    {
        SaveContainer.Open("career").Set("level", level);
        return SaveContainer.Open("career").Save();
    }

    private string[] Keys(string name) =>
        [.. System.Text.Json.JsonDocument.Parse(File.ReadAllText(PathOf(name))).RootElement.EnumerateObject().Select(entry => entry.Name)];

    private string[] Snapshot() =>
        [.. Directory.GetFileSystemEntries(game.DataFolder).Where(path => !path.EndsWith(".log")).Order().Select(path => $"{Path.GetFileName(path)}:{(File.Exists(path) ? File.ReadAllText(path) : "folder")}")];

    private string PathOf(string name) => Path.Combine(game.DataFolder, name);
}
