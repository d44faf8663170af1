/*
 * Runs the title screen at three window shapes until the embedded level logs that it is complete,
 * and requires that the horn was heard on the way and that no failure or error was logged.
 */
using System.Linq;
using Orbel;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Content.Tests;

public sealed class TitleHornTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void On_the_title_screen_a_scripted_finger_honks_the_horn_and_its_level_ends_complete(int width, int height)
    {
        using var game = new TestGame(GameContent.Create, MainMenuManager.SceneName) { FrameSeconds = 1 / 60.0 };
        game.ResizeWindow(width, height);
        var honked = false;

        // The flag latches, because the horn may have fallen silent by the time the level
        // completes.
        game.RunUntil(() => (honked |= Find.Named("Horn")?.Get<SoundSource>()?.IsPlaying == true) && Ended("complete"), 10);

        Assert.True(honked);
        Assert.False(Ended("failed"));
        Assert.Empty(game.TakeErrors());

        bool Ended(string how) => game.LogLines.Any(line => line.Text == "Embedded Level " + how);
    }
}
