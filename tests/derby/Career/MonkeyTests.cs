using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class MonkeyTests
{
    /// <summary>The player has passed the gate straight to the derby: the yard's tour leads to the garage only once it is played.</summary>
    [Fact]
    public void A_few_minutes_of_random_input_log_no_error_and_leave_the_way_to_the_garage_open()
    {
        using var game = CareerRoad.Launch();
        var monkey = new Monkey(game, seed: 1);

        monkey.Romp(seconds: 240);

        Assert.True(monkey.FindsTheGarage());
    }
}
