/*
 * Checks that preferences and save containers survive restarts, damaged files, failed writes and
 * odd things lying where their files belong, and that logs and captured frames keep to the same
 * rules about links. Tests work on real files in the test game's data folder, reached through
 * PathOf. Restart quits the game, runs the given action while none is running, and starts it
 * again, so files planted there are not overwritten by the saving on quit and are what the new run
 * reads. A second save of the same file turns the first one's content into its backup, which is
 * why many tests save twice before doing harm.
 */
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
        // A float without a fraction could easily come back from JSON as an integer. Here it must
        // be read as a float without a warning.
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

        // Text that is no number, such as "x", gives the caller's default.
        Assert.Equal((11962, "4", 2f, -1), (Preferences.GetInt("dollars"), Preferences.GetText("level"), Preferences.GetFloat("ratio"),
            Preferences.GetInt("name", -1)));
        var career = SaveContainer.Open("career");
        // A container hands out text: numbers keep their digits, true becomes "1", and an array
        // has no plain meaning, so it reads as null.
        Assert.Equal(("1", "0.5", "1", null), (career.Get("skv_data_v"), career.Get("ratio"), career.Get("music"), career.Get("odd")));
        // Eight values are read above for seven warnings, so at least one conversion passes
        // without its own. A change to what counts as a wrong type shifts this number.
        Assert.Equal(7, game.Warnings.Count());
    }

    [Fact]
    public void A_container_saved_again_writes_its_keys_in_order_and_allocates_nothing()
    {
        var career = SaveContainer.Open("career");
        career.Set("wins", "1");
        career.Set("level", "x");
        // This save and the next bring the file and its backup into being, so that the third,
        // measured one finds both in place.
        career.Save();
        career.Set("wins", "2");
        career.Save();

        // The counter is read last, just before the measured work. The asserts wait until the
        // second reading, because they may allocate themselves.
        var (count, before) = ("3", GC.GetAllocatedBytesForCurrentThread());
        career.Set("wins", count);
        var saved = career.Save();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(saved);
        // The keys are sorted on writing: "level" comes first although "wins" was set first.
        Assert.Equal("{\n  \"level\": \"x\",\n  \"wins\": \"3\"\n}", File.ReadAllText(PathOf("career.dat")));
        // The backup is one save behind, so it holds "2" and not the "1" of the first save.
        Assert.Equal("{\n  \"level\": \"x\",\n  \"wins\": \"2\"\n}", File.ReadAllText(PathOf("career.dat.bak")));

        // Elsewhere the file is written through a stream, which allocates.
        Assert.True(!OperatingSystem.IsLinux() || allocated == 0, $"The save allocated {allocated} bytes.");
    }

    /// <summary>
    /// The cases are an empty file, one cut off in the middle, valid JSON that is not an object, an
    /// escape that is half a surrogate pair, and an object without keys while the backup still has
    /// some.
    /// </summary>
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

        // The file held "2" and its backup "1", so reading "1" shows where the value came from.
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
        // Opened for its side effect alone: reading the file is what sets the second damage aside.
        SaveContainer.Open("career");

        // Later copies get a number before the ending, starting with 2.
        Assert.Equal(["first damage", "second damage"], new[] { "career.dat.damaged", "career.dat.2.damaged" }.Select(name => File.ReadAllText(PathOf(name))));

        // WriteAllText adds no byte order mark of its own, so the text carries one explicitly.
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
            // A folder under the file's name can be neither read nor replaced as a file. The real
            // content waits under another name, where the snapshots show that it stays untouched.
            File.Move(PathOf(obstacle), PathOf("moved"));
            Directory.CreateDirectory(PathOf(obstacle));
        });
        // Taken after the restart, so the comparison covers just the refused save.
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
        // Going from four keys to three is an ordinary change and keeps no copy.
        career.Remove("a");
        career.Save();
        Assert.False(File.Exists(PathOf("career.dat.damaged")));

        // Three keys down to one counts as losing most of the file, so the state before this save
        // is kept: b, c and d.
        career.Remove("b");
        career.Remove("c");
        career.Save();
        // The number of keys stays at one here, d giving way to e. It is the clearing that calls
        // for a copy.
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
        // The file is as empty as before and just the backup has changed, so it is the backup's
        // content that decides whether an empty file is believed.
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
        // This name already has a saved 5. The value for the run hides it, and the next save drops
        // the name from the file altogether.
        Preferences.SetForRun("left over", 6);
        Preferences.SetForRun("saved after all", 7);
        // An ordinary Set after SetForRun makes the value one that is saved again.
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
        // In memory four names shrink to one, but the file goes from two to one. Measuring the
        // loss in memory would raise a false alarm.
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("much less", StringComparison.Ordinal));
        Preferences.SetForRun("mode", 3);
        // The value for the run must not slip into the file through the saving on quit either.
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
            // This link points at nothing, so writing through it would betray itself by creating
            // the target.
            File.CreateSymbolicLink(PathOf("career.dat"), outside + ".missing");

            Assert.True(SaveLevel("1"), string.Join('\n', game.TakeErrors()));

            Assert.Equal("untouched", File.ReadAllText(outside));
            Assert.False(File.Exists(outside + ".missing"));
            // No link target means that the link itself gave way to a plain file.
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
            // Inside the batch a save reports success although its file appears when the batch is
            // disposed.
            Assert.True(SaveLevel("won"));
            Assert.False(File.Exists(PathOf("career.dat")));
        }

        Assert.Contains("2", File.ReadAllText(PathOf("preferences.json")));

        // Both new files lay ready and the journal named them, then the process died: the next start swaps them in.
        game.Restart(() =>
        {
            File.WriteAllText(PathOf("preferences.json.tmp"), """{ "money": 3 }""");
            File.WriteAllText(PathOf("career.dat.tmp"), """{ "level": "won again" }""");
            // The journal holds one file name to a line. The last name leads out of the data
            // folder, and it must not keep the other two from being swapped in.
            File.WriteAllText(PathOf(SafeFile.JournalName), "preferences.json\ncareer.dat\n../escaped");
        });
        Assert.Equal((3, "won again"), (Preferences.GetInt("money"), SaveContainer.Open("career").Get("level")));
        // A journal left behind would claim the temporary file planted in the next step as part of
        // a finished save.
        Assert.False(File.Exists(PathOf(SafeFile.JournalName)));

        // Without the journal, what lay ready is not part of any save.
        game.Restart(() => File.WriteAllText(PathOf("career.dat.tmp"), """{ "level": "half" }"""));
        Assert.Equal("won again", SaveContainer.Open("career").Get("level"));
    }

    [Fact]
    public void A_save_behind_one_that_could_not_be_completed_leaves_that_save_whole()
    {
        Preferences.Set("money", 1);
        SaveLevel("1");

        // The batch's swap fails on its second file: the pay is in, the verdict lies ready beside its journal.
        var obstacle = Directory.CreateDirectory(PathOf("career.dat.bak"));
        using (SaveBatch.Open())
        {
            Preferences.Set("money", 2);
            Preferences.Save();
            SaveLevel("2");
        }

        // These saves come while the journal of the failed batch is still waiting. Writing them
        // would replace the "2" that lies ready, or leave money and level from different saves.
        Preferences.Set("money", 3);
        SaveLevel("3");
        // The folder is removed after the quit and before the start, so it is the start that
        // completes the batch.
        game.Restart(obstacle.Delete);
        game.TakeErrors();

        // Both values come from the batch. The later 3s are given up to keep the pair consistent.
        Assert.Equal((2, "2"), (Preferences.GetInt("money"), SaveContainer.Open("career").Get("level")));
        Assert.False(File.Exists(PathOf(SafeFile.JournalName)));
    }

    [Theory]
    [InlineData("career.dat", "both")]
    [InlineData("career.dat", "file")]
    [InlineData("career.dat", "backup")]
    [InlineData("preferences.json", "both")]
    public void Progress_that_cannot_be_read_at_all_is_told_and_every_damaged_copy_kept(string name, string damaged)
    {
        foreach (var level in new[] { 1, 2 })
        {
            Preferences.Set("level", level);
            Preferences.Save();
            SaveLevel($"{level}");
        }

        // Read before the restart, because the damage is cut from these texts and the kept copies
        // are compared with them.
        var (file, backup) = (File.ReadAllText(PathOf(name)), File.ReadAllText(PathOf(name + ".bak")));
        game.Restart(() =>
        {
            // Half of a JSON object lacks its closing brace, so it cannot be parsed.
            File.WriteAllText(PathOf(name), damaged == "backup" ? "" : file[..(file.Length / 2)]);
            File.WriteAllText(PathOf(name + ".bak"), damaged == "file" ? "" : backup[..(backup.Length / 2)]);
            // With one file damaged the other has to be missing. When both are damaged the name
            // "none" matches nothing, and File.Delete ignores a file that does not exist.
            File.Delete(PathOf(damaged == "file" ? name + ".bak" : damaged == "backup" ? name : "none"));
        });

        // This read comes first because the asserts below depend on the file having been looked
        // at.
        Assert.False(name == "career.dat" ? SaveContainer.Open("career").Has("level") : Preferences.Has("level"));
        Assert.True(SaveHealth.IsUnread);
        Assert.Contains(damaged switch { "file" => "is damaged and has no backup", "backup" => "is missing and its backup is damaged", _ => "and its backup are both damaged" }, SaveHealth.Problem);
        Assert.Contains(game.DataFolder, SaveHealth.Problem);
        var copies = Directory.GetFiles(game.DataFolder, name + "*.damaged");
        var expected = (damaged == "backup" ? [] : new[] { file[..(file.Length / 2)] })
            .Concat(damaged == "file" ? [] : [backup[..(backup.Length / 2)]]);
        // Both sides are sorted, since the order in which a folder lists its files is not fixed.
        Assert.Equal(expected.Order(), copies.Select(File.ReadAllText).Order());
        Assert.All(copies, copy => Assert.Contains($"\"{Path.GetFileName(copy)}\"", SaveHealth.Problem));

        // Saving afresh replaces the backup, never a kept copy.
        SaveLevel("3");
        Preferences.Save();
        Assert.Equal(expected.Order(), Directory.GetFiles(game.DataFolder, name + "*.damaged").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_failed_write_is_logged_leaves_the_old_file_whole_and_is_tried_again()
    {
        SaveLevel("1");
        var before = File.ReadAllText(PathOf("career.dat"));
        // A folder at the temporary name stops the write at its first step, before the old file is
        // touched.
        var obstacle = Directory.CreateDirectory(PathOf("career.dat.tmp"));

        Assert.False(SaveLevel("2"));
        Assert.Single(game.TakeErrors());
        Assert.Equal(before, File.ReadAllText(PathOf("career.dat")));

        obstacle.Delete();
        // The container already holds "2" from the failed attempt. Setting it again changes
        // nothing, so the failure must have left the container still due for saving.
        Assert.True(SaveLevel("2"));
        Assert.NotEqual(before, File.ReadAllText(PathOf("career.dat")));
    }

    [Fact]
    public void A_container_name_cannot_lead_out_of_the_data_folder()
    {
        var container = SaveContainer.Open("../escaped");
        container.Set("key", "value");
        container.Save();

        // The pattern leaves open what becomes of the "../" and requires just that one file ends
        // up inside the folder.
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

        // About 1400 bytes are appended. The sum covers any file whose name starts with "diary",
        // and its upper bound leaves room for two files at the limit of 100 and a little over.
        Assert.InRange(Directory.GetFiles(game.DataFolder, "diary*").Sum(path => new FileInfo(path).Length), 100, 220);
    }

    [Theory]
    [InlineData("link", "a link")]
    [InlineData("hard link", "a hard link")]
    [InlineData("pipe", "not a plain file")]
    public void A_bounded_file_refuses_a_link_a_second_name_or_a_pipe_in_its_place(string kind, string told)
    {
        var outside = Path.Combine(Path.GetTempPath(), $"outside-{Guid.NewGuid()}");
        var path = PathOf("game.log");
        try
        {
            switch (kind)
            {
                case "link":
                    // The target does not exist, so the last assert expects null: appending
                    // through the link would have created it.
                    File.CreateSymbolicLink(path, outside);
                    break;
                case "hard link":
                    File.WriteAllText(outside, "kept");
                    OddFiles.MakeHardLink(path, outside);
                    break;
                default:
                    OddFiles.MakePipe(path);
                    break;
            }

            // Opening a pipe can wait for its other end, so without this a missing refusal could
            // hang the test run.
            using var unblock = OddFiles.UnblockLater(path);
            var file = new BoundedFile(path);

            Assert.False(file.AppendLine("a line"));
            Assert.Contains(told, file.Trouble);
            Assert.Equal(kind == "hard link" ? "kept" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Theory]
    [InlineData("career.dat", "pipe")]
    [InlineData("career.dat.bak", "pipe")]
    [InlineData("preferences.json", "pipe")]
    [InlineData(SafeFile.JournalName, "pipe")]
    [InlineData("career.dat", "endless device")]
    public void A_file_that_is_no_plain_file_is_named_left_alone_and_never_waited_on(string name, string kind)
    {
        SaveLevel("1");
        SaveLevel("2");
        Preferences.Set("volume", 1);
        Preferences.Save();
        // Set up before the restart, because the new run may already open the file as it starts.
        using var unblock = OddFiles.UnblockLater(PathOf(name));
        game.Restart(() =>
        {
            File.Delete(PathOf(name));
            if (kind == "pipe")
            {
                OddFiles.MakePipe(PathOf(name));
            }
            else
            {
                // The device yields zeros without end, so reading it to the end would not finish.
                File.CreateSymbolicLink(PathOf(name), "/dev/zero");
            }
        });

        var level = SaveContainer.Open("career").Get("level");
        // The value is not needed. The read makes sure that trouble with the preferences file has
        // been reported before the messages are collected.
        Preferences.GetInt("volume");
        // Warnings and errors are searched together, as the test does not care which of the two
        // names the file.
        var told = string.Join('\n', game.Warnings.Concat(game.TakeErrors()));

        Assert.Contains($"\"{name}\" is not a plain file", told);
        // Just the case where career.dat itself is replaced falls back to the backup with "1". The
        // others still read "2" from the file.
        Assert.Equal(name == "career.dat" ? "1" : "2", level);
        // What was planted must still be there: the pipe is recognised as one, and the link still
        // has its target.
        Assert.True(kind == "pipe" ? PlainFile.WriteTrouble(PathOf(name))?.Contains("pipe") : new FileInfo(PathOf(name)).LinkTarget is not null);
    }

    [Theory]
    [InlineData("Captures")]
    [InlineData("Captures/shot")]
    [InlineData("Captures/shot/frame_00001.png")]
    public void Frames_are_written_as_saves_are_and_never_through_a_link(string linked)
    {
        var outside = Directory.CreateTempSubdirectory("outside-").FullName;
        var frame = PathOf("Captures/shot/frame_00001.png");
        try
        {
            // This creates the folders above the link and not the linked name itself, which has to
            // stay free for the link.
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(linked))!);
            if (linked.EndsWith(".png"))
            {
                File.WriteAllText(Path.Combine(outside, "target"), "kept");
                File.CreateSymbolicLink(PathOf(linked), Path.Combine(outside, "target"));
            }
            else
            {
                Directory.CreateSymbolicLink(PathOf(linked), outside);
            }

            var trouble = SafeFile.MakeFolder(PathOf("Captures/shot"));
            // Writing goes ahead even when MakeFolder has reported trouble, to show that WriteOver
            // refuses a linked folder by itself.
            var isWritten = SafeFile.WriteOver(frame, "frame"u8);

            // A link in place of the frame does not trouble the folders. It is replaced by the new
            // file, while a link in place of a folder is refused by name.
            Assert.Equal(linked.EndsWith(".png") ? null : $"\"{Path.GetFileName(linked)}\" is a link to somewhere else", trouble);
            Assert.Equal(linked.EndsWith(".png"), isWritten);
            Assert.Equal(isWritten ? ["kept"] : [], Directory.GetFiles(outside).Select(File.ReadAllText));
            // Making "shot" through a linked "Captures" would have left a folder here.
            Assert.Empty(Directory.GetDirectories(outside));
            Assert.Equal(isWritten ? "frame" : null, isWritten ? File.ReadAllText(frame) : null);
            Assert.Equal(isWritten ? 0 : 1, game.TakeErrors().Count);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void Only_web_links_open()
    {
        App.OpenLink("file:///etc/passwd");
        // A web address inside a longer text does not make the text a web link.
        App.OpenLink("calc; https://example.com");
        App.OpenLink("https://example.com/policy");

        Assert.Equal([new Uri("https://example.com/policy")], game.OpenedLinks);
    }

    private static bool SaveLevel(string level)
    {
        // Opened anew for the Set and for the Save, which works because Open returns the same
        // container for the same name within a run.
        SaveContainer.Open("career").Set("level", level);
        return SaveContainer.Open("career").Save();
    }

    /// <summary>
    /// The names come in the order in which the file holds them, so comparing them checks the
    /// sorting too.
    /// </summary>
    private string[] Keys(string name) =>
        [.. System.Text.Json.JsonDocument.Parse(File.ReadAllText(PathOf(name))).RootElement.EnumerateObject().Select(entry => entry.Name)];

    /// <summary>
    /// One sorted entry per file or folder, with the content of files, so two snapshots are equal
    /// when nothing was added, removed or rewritten. Logs are left out because they may grow as
    /// errors are reported.
    /// </summary>
    private string[] Snapshot() =>
        [.. Directory.GetFileSystemEntries(game.DataFolder).Where(path => !path.EndsWith(".log")).Order().Select(path => $"{Path.GetFileName(path)}:{(File.Exists(path) ? File.ReadAllText(path) : "folder")}")];

    private string PathOf(string name) => Path.Combine(game.DataFolder, name);
}
