/*
 * Drives the fixture in a real window on a virtual display, and judges it by its log, its
 * screenshots and the files it leaves in its data folder. The constructor starts the first run,
 * and tests that need a later one call StartFixture again with the same display and folder. Most
 * waits rest on the lines that Fixture logs: "shown 1:" tells that the first scene is up, and the
 * "at" lines tell At which pixel to read. The log goes on across runs in one folder, so some tests
 * skip or count the earlier lines.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Long enough for the fixture to poll its input at least once with Alt already down.
    /// </summary>
    private static readonly TimeSpan AFewFrames = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the display and the folder are
    /// there when StartFixture uses them.
    /// </summary>
    private readonly VirtualDisplay display = new(Fixture.Width, Fixture.Height);
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-").FullName;
    private readonly GameProcess game;

    public WindowTests() => game = StartFixture();

    public void Dispose()
    {
        // The process goes first, because it still uses the display and writes to the folder.
        game.Dispose();
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_picture_is_lit_shadowed_and_the_right_way_round()
    {
        game.WaitForLog("shown 1:");
        // A logged frame need not be on the screen yet, so the picture is taken again until the
        // floor is white.
        var picture = game.WaitForPicture(shown => At(shown, "floor").G > 0.8f);

        Assert.True(At(picture, "mover top") is { R: > 0.8f, G: < 0.1f, B: < 0.1f });
        Assert.True(At(picture, "scenery top") is { R: < 0.1f, G: < 0.1f, B: > 0.8f });
        Assert.InRange(At(picture, "mover side").R, 0.3f, 0.7f);
        Assert.InRange(At(picture, "mover shadow").G, 0.4f, 0.7f);
        Assert.InRange(At(picture, "scenery shadow").G, 0.4f, 0.7f);
        // Magenta is the letter in the world and green the one on the canvas. The white floor is
        // no ink for either, as its green is too high for the first and its red for the second.
        AssertShowsAnL(picture, ink => ink is { R: > 0.9f, G: < 0.2f, B: > 0.9f });
        AssertShowsAnL(picture, ink => ink is { R: < 0.1f, G: > 0.9f, B: < 0.1f });
    }

    [Fact]
    public void A_key_and_a_click_arrive_however_short_and_the_picture_follows()
    {
        game.WaitForLog("shown 1:");
        game.Focus();

        display.Tap("Escape");
        // Escape blackens the mover and hides the scenery, so white floor must appear both where
        // the blue box stood and where its shadow lay.
        game.WaitForPicture(
            shown => At(shown, "mover top").R < 0.1f && At(shown, "scenery top").G > 0.8f && At(shown, "scenery shadow").G > 0.8f);
        // The button is 300 wide and high in the top left corner, so this point lies on it. The
        // right click that follows must be logged as a button going down but not as a click, which
        // the count of "clicked" lines checks at the end.
        display.Click(50, 50);
        game.WaitForLog("clicked");
        display.Click(50, 50, button: 3);
        game.WaitForLog("Right button down");

        // The scene is loaded again after the resize, because places are logged just once for each
        // load.
        display.Send("windowsize", game.Window, 400, 300);
        display.Tap("r");
        game.WaitForLog("shown 2:");
        display.Tap("r");
        // The part before the comma is the number of GPU resources. If loading the scene again
        // left some behind, the third load would show more than the second.
        Assert.Equal(game.WaitForLog("shown 2:").Split(',')[0], game.WaitForLog("shown 3:").Split(',')[0]);
        // The floor's point has x = 0, the middle of the picture, so a window 400 wide puts it at
        // pixel 200.
        Assert.StartsWith("200 ", game.WaitForLog("floor at"));
        Assert.Single(game.LogLines, line => line.EndsWith("clicked"));
        Assert.Single(game.LogLines, line => line.EndsWith("Left button down"));
    }

    /// <summary>
    /// Null stands for the close button, which is a message to the window and has no signal number.
    /// </summary>
    [Theory]
    [InlineData(Signals.Interrupt)]
    [InlineData(Signals.Terminate)]
    [InlineData(null)]
    public void A_signal_or_the_close_button_quits_in_order(int? signal)
    {
        game.WaitForLog("shown 1:");

        if (signal is { } number)
        {
            game.Signal(number);
        }
        else
        {
            game.CloseWindow();
        }

        Assert.Equal((0, "", ""), game.WaitForExit());
        // Fixture sets this preference in its first frame; finding it here shows that it reached
        // the disk by the time the process ended.
        Assert.Contains("visited", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }

    [Fact]
    public void A_second_copy_is_turned_away_from_a_folder_that_was_moved_away_and_restored_while_the_first_ran()
    {
        game.WaitForLog("shown 1:");
        Directory.Move(folder, folder + ".moved");
        try
        {
            // The copy has the same path and contents, but it is another directory than the one
            // the first process started in.
            Directory.CreateDirectory(folder);
            foreach (var file in Directory.GetFiles(folder + ".moved"))
            {
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }

            // The log is read by path, so this line has to arrive in the new folder. Starting the
            // second copy sooner could outrun the first one's discovery of the change.
            game.WaitForLog("was replaced while the game ran");
            using var second = StartFixture();
            var (code, _, errors) = second.WaitForExit();

            Assert.NotEqual(0, code);
            Assert.Contains("already running", errors);
        }
        finally
        {
            // Dispose knows just the folder's first name, so the moved one has to be deleted here,
            // even after a failure.
            Directory.Delete(folder + ".moved", recursive: true);
        }
    }

    [Fact]
    public void Pipes_in_the_places_of_the_start_files_hold_nothing_up_and_are_named()
    {
        game.WaitForLog("shown 1:");
        game.CloseWindow();
        game.WaitForExit();
        // Without this, the wait for "shown 1:" below would be met by the first run's line.
        File.Delete(Path.Combine(folder, "game.log"));
        string[] names = [GameHost.CompiledRecordName, "window.json", "window.json.bak"];
        foreach (var name in names)
        {
            File.Delete(Path.Combine(folder, name));
            // Opening a pipe to read normally blocks until someone writes, so a start that opened
            // one of these like a plain file could hang.
            OddFiles.MakePipe(Path.Combine(folder, name));
        }

        using var again = StartFixture();
        again.WaitForLog("shown 1:");

        Assert.Contains(again.LogLines, line => line.Contains($"\"{GameHost.CompiledRecordName}\" is left as it is"));
        again.CloseWindow();
        Assert.Equal(0, again.WaitForExit().Code);
        Assert.Contains("pipe", PlainFile.WriteTrouble(Path.Combine(folder, GameHost.CompiledRecordName)));
    }

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_is_gone()
    {
        game.WaitForLog("shown 1:");
        // Deleting the lock files must not let a second copy in while the first still runs.
        foreach (var stray in Directory.GetFiles(folder, "*.lock"))
        {
            File.Delete(stray);
        }

        using var second = StartFixture();
        var (code, _, errors) = second.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains("already running", errors);

        // Signal 9 cannot be caught, so the first copy gets no chance to tidy up, and the third
        // must start all the same.
        const int Kill = 9;
        game.Signal(Kill);
        game.WaitForExit();
        using var third = StartFixture();
        // The first and third runs log this line once each in the same file; the second was turned
        // away.
        third.WaitUntil(() => third.LogLines.Count(line => line.Contains("shown 1:")) == 2);
    }

    [Fact]
    public void The_window_toggles_the_whole_screen_and_opens_again_as_it_was_closed()
    {
        game.WaitForLog("shown 1:");
        game.Focus();
        Resize(500, 300);
        ToggleAndSee("F11", $"{Fixture.Width}x{Fixture.Height}");
        HoldAltAndToggleAndSee("500x300");
        Resize(420, 260);
        ToggleAndSee("F11", $"{Fixture.Width}x{Fixture.Height}");
        game.CloseWindow();
        game.WaitForExit();

        var placement = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "window.json"))).RootElement;
        // The size saved is that of the window, not of the whole screen it filled when closed.
        // This is what lets F11 in the next run lead back to 420x260.
        Assert.Equal((420, 260, true), (placement.GetProperty("Width").GetInt32(), placement.GetProperty("Height").GetInt32(),
            placement.GetProperty("IsFullScreen").GetBoolean()));
        using var again = StartFixture();
        again.WaitForLog("shown 1:");
        Assert.Contains(again.LogLines, line => line.EndsWith($"window {Fixture.Width}x{Fixture.Height}"));
        again.Focus();
        display.Tap("F11");
        SeeWindow(again, "420x260");
    }

    [Theory]
    [InlineData("""{ "X": 0, "Y": 0, "Width": 8192, "Height": 8192, "IsFullScreen": false }""", "window 640x360", null)]
    [InlineData("""{ "X": 0, "Y": 0, "Width": 100, "Height": 300, "IsFullScreen": false }""", null, "holds a window of 100 by 300")]
    [InlineData("""{ "X": 0, "Y": 0, "Width": """, null, "\"window.json\" is damaged and was set aside")]
    public void A_window_file_that_does_not_fit_the_screen_or_makes_no_sense_is_fitted_or_named_in_the_log(
        string json, string? shown, string? logged)
    {
        game.WaitForLog("shown 1:");
        game.CloseWindow();
        game.WaitForExit();
        // Lines up to here belong to the first run and are skipped, so its "shown 1:" and "window
        // 640x360" cannot pass for the second's.
        var before = game.LogLines.Count();
        File.WriteAllText(Path.Combine(folder, "window.json"), json);

        using var again = StartFixture();
        again.WaitUntil(() => again.LogLines.Skip(before).Any(line => line.Contains("shown 1:")));
        var lines = again.LogLines.Skip(before).ToList();
        // A null expectation makes its check pass, so a case can ask for a size, a warning or
        // both.
        Assert.True(shown is null || lines.Any(line => line.EndsWith(shown)), string.Join('\n', lines));
        Assert.True(logged is null || lines.Any(line => line.Contains("Warning: ") && line.Contains(logged)), string.Join('\n', lines));
    }

    [Fact]
    public void A_window_shrunk_below_the_least_side_is_saved_at_it_and_opens_so_again()
    {
        game.WaitForLog("shown 1:");
        display.Send("windowsize", game.Window, 120, 100);
        SeeWindow(game, "120x100");
        game.CloseWindow();
        game.WaitForExit();

        var placement = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "window.json"))).RootElement;
        // Both sides, 120 and 100, are raised to 240 in the file, though the running window did
        // take the smaller size.
        Assert.Equal((240, 240), (placement.GetProperty("Width").GetInt32(), placement.GetProperty("Height").GetInt32()));
        var before = game.LogLines.Count();
        using var again = StartFixture();
        again.WaitUntil(() => again.LogLines.Skip(before).Any(line => line.Contains("shown 1:")));
        Assert.Contains(again.LogLines.Skip(before), line => line.EndsWith("window 240x240"));
    }

    [Fact]
    public void What_a_run_compiled_is_kept_in_the_data_folder_and_never_written_through_a_link()
    {
        // The link's target lies beside the data folder, not in it, so Dispose would not remove
        // it.
        var (record, elsewhere) = (Path.Combine(folder, GameHost.CompiledRecordName), Path.Combine(folder, "..", $"{Guid.NewGuid()}"));
        game.WaitForLog("shown 1:");
        game.CloseWindow();
        game.WaitForExit();
        Assert.True(new FileInfo(record) is { Length: > 0, LinkTarget: null });

        File.WriteAllText(elsewhere, "kept");
        File.Delete(record);
        File.CreateSymbolicLink(record, elsewhere);
        using (var again = StartFixture())
        {
            again.WaitForLog("shown 1:");
            again.CloseWindow();
            again.WaitForExit();
        }

        Assert.Equal("kept", File.ReadAllText(elsewhere));
        File.Delete(elsewhere);
        // The run must have put a plain file in the link's place; the unchanged target alone would
        // also fit a run that wrote nothing.
        Assert.True(new FileInfo(record) is { Length: > 0, LinkTarget: null });
    }

    private void Resize(int width, int height)
    {
        display.Send("windowsize", game.Window, width, height);
        SeeWindow(game, $"{width}x{height}");
    }

    private void ToggleAndSee(string keys, string size)
    {
        display.Tap(keys);
        SeeWindow(game, size);
    }

    /// <summary>Alt goes down a poll or more before Enter, and comes up in the same poll as Enter went down.</summary>
    private void HoldAltAndToggleAndSee(string size)
    {
        display.Hold("alt");
        Thread.Sleep(AFewFrames);
        display.Send("key", "--delay", 0, "Return", "keyup", "alt");
        SeeWindow(game, size);
    }

    /// <summary>Waits until the window last reported this size.</summary>
    private static void SeeWindow(GameProcess process, string size) =>
        process.WaitUntil(() => process.LogLines.Last(line => line.Contains("window ")).EndsWith(size));

    /// <summary>The ink of an L is heavy on the left and at the bottom; mirrored or upside down it would not be.</summary>
    private static void AssertShowsAnL(Screenshot picture, Func<Color, bool> isInk)
    {
        var ink = (from x in Enumerable.Range(0, picture.Width)
                   from y in Enumerable.Range(0, picture.Height)
                   where isInk(picture[x, y])
                   select (x, y)).ToList();

        Assert.True(ink.Count > 200);
        // The average has to be over 2 pixels off the middle of the ink's span. For ink from x =
        // 100 to 140 the middle is 120, so the average must be below 118; Y grows downwards, so
        // there it must lie above the middle.
        Assert.True(ink.Average(p => p.x) < ((ink.Min(p => p.x) + ink.Max(p => p.x)) / 2.0) - 2);
        Assert.True(ink.Average(p => p.y) > ((ink.Min(p => p.y) + ink.Max(p => p.y)) / 2.0) + 2);
    }

    private GameProcess StartFixture() => new(display, folder, [], typeof(Fixture).Assembly);

    /// <summary>
    /// Takes the place from the last such line, so after another load it reads the newest one. The
    /// pattern always matches and serves to name the split parts.
    /// </summary>
    private Color At(Screenshot picture, string spot) =>
        game.WaitForLog($"{spot} at").Split(' ') is var place ? picture[int.Parse(place[0]), int.Parse(place[1])] : default;
}
