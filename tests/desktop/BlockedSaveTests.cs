using System.IO;
using Tarnwick.Management.Statistics;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Desktop.Tests;

/// <summary>The shipped game without a window, started on a data folder that a match's save could not be completed in.</summary>
public sealed class BlockedSaveTests
{
    [Fact]
    public void A_start_that_cannot_complete_a_match_save_keeps_its_pay_with_its_verdict_and_says_that_it_cannot_save()
    {
        using var game = Launch(Saved(0, 4));
        var backup = Path.Combine(game.DataFolder, "__default.dat.bak");
        Win(game);
        File.Delete(backup);
        var obstacle = Directory.CreateDirectory(backup);
        var won = Win(game);
        game.TakeErrors();

        game.Restart();
        game.ReachGarage();
        game.TakeErrors();

        Assert.Equal(won, (LevelsCompleted, PlayerProfile.Instance.Dollars));
        Assert.True(game.Shows("Progress is not being saved"), string.Join("\n", game.VisibleTexts));
        Assert.True(game.Shows("folder named \"__default.dat.bak\""));

        // Once the way is clear, the next match's save completes the one before it and then adds its own.
        obstacle.Delete();
        var wonAgain = Win(game);
        Assert.Equal((won.Levels + 1, true), (wonAgain.Levels, wonAgain.Coins > won.Coins));
        game.Restart();
        game.ReachGarage();
        Assert.Equal(wonAgain, (LevelsCompleted, PlayerProfile.Instance.Dollars));
        Assert.False(game.Shows("Progress is not being saved"));
    }

    /// <summary>Wins a match from the garage and comes back to it: the verdict and the pay that the match's save holds.</summary>
    private static (int Levels, int Coins) Win(TestGame game)
    {
        game.StartFromGarage().FinishIn(1);
        game.ContinueToGarage();
        game.RunFor(1);
        return (LevelsCompleted, PlayerProfile.Instance.Dollars);
    }
}
