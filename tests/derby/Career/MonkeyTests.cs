using Tarnwick.Content;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void A_few_minutes_of_random_input_log_no_error_and_leave_the_way_to_the_garage_open()
    {
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene);
        var monkey = new Monkey(game, seed: 1);

        monkey.Romp(seconds: 240);

        Assert.True(monkey.FindsTheGarage());
    }
}
