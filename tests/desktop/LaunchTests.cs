/*
 * Starts the game or the fixture with something it should refuse, or a question it should answer,
 * and checks how the process ends. Refusals go through AssertRefused, which waits for the exit,
 * checks what was printed and disposes of the process. Xunit makes a new instance for each case,
 * so each has a temporary folder of its own, which Dispose deletes.
 */
using System;
using System.IO;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The arguments are split at every space, so no value here can hold one. Without a display,
    /// the run has to fail on the option first for its message to be the one printed.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--size 1280", "not a size")]
    [InlineData("--size 0x720", "not a size")]
    [InlineData("--size", "--size")]
    [InlineData("--size=0x720", "not a size")]
    [InlineData("--seed 1 --seed 2", "'--seed' expects a single argument")]
    [InlineData("--seed many", "\"many\" is not a seed: a seed is a whole number")]
    [InlineData("--scene menu", "works only with --development")]
    [InlineData("--development --scene Nowhere", "no scene named \"Nowhere\" that can be started on its own; there are ")]
    [InlineData("--development --scene proxy_scene", "no scene named \"proxy_scene\" that can be started on its own; there are ")]
    public void A_bad_option_is_named_in_one_line(string arguments, string message) =>
        AssertRefused(new GameProcess(null, folder, arguments.Split(' ')), message);

    [Theory]
    [InlineData("--help", "the frame-rate counter")]
    [InlineData("--help", "the scene to start in, one of: Arcade, ")]
    [InlineData("--version", "1.0")]
    public void Help_and_version_need_no_display(string option, string answer)
    {
        using var game = new GameProcess(null, null, [option]);
        var (code, output, _) = game.WaitForExit();

        Assert.Equal(0, code);
        Assert.Contains(answer, output);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_named_in_one_line()
    {
        // A plain file stands where the data folder's parent should be, so creating "data" beneath
        // it has to fail.
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");

        AssertRefused(new GameProcess(null, Path.Combine(file, "data"), [], typeof(Fixture).Assembly), "cannot be used");
    }

    [Fact]
    public void No_display_is_no_crash() => AssertRefused(new GameProcess(null, folder, [], typeof(Fixture).Assembly), "no display");

    [Fact]
    public void An_old_graphics_driver_is_no_crash()
    {
        using var display = new VirtualDisplay(Fixture.Width, Fixture.Height);

        // The variable makes Mesa report OpenGL 2.1, which is below the version named in the
        // expected message.
        AssertRefused(new GameProcess(display, folder, [], typeof(Fixture).Assembly, ("MESA_GL_VERSION_OVERRIDE", "2.1")), "OpenGL 3.3");
    }

    /// <summary>The window opens hidden meanwhile, and is never shown.</summary>
    [Fact]
    public void A_first_scene_that_the_content_lacks_is_named_in_one_line()
    {
        using var display = new VirtualDisplay(Fixture.Width, Fixture.Height);

        AssertRefused(
            new GameProcess(display, folder, [], typeof(Fixture).Assembly, (Fixture.SceneVariable, "Nowhere")), "no scene named \"Nowhere\"");
    }

    private static void AssertRefused(GameProcess game, string message)
    {
        using (game)
        {
            var (code, output, errors) = game.WaitForExit();

            // Single fails on a second line and returns the one there is; the trim keeps a closing
            // line break from counting as another.
            Assert.Contains(message, Assert.Single(errors.TrimEnd().Split('\n')));
            Assert.InRange(code, 1, 2);
            Assert.Empty(output);
        }
    }
}
