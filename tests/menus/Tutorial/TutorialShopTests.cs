/*
 * Calls the boost step's MakeRoomForNitro directly on a fresh game's storage and diamonds, and
 * checks the stock, the balance and the log line.
 */
using System.Linq;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Management.Tutorials.Tutorials.Main.Steps;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>What the tutorial's boost step does to the player's boosts and diamonds before it points at the nitro.</summary>
public sealed class TutorialShopTests
{
    /// <summary>
    /// Two stored boosts bring back 20, so 3 becomes 23 and no top-up is needed. With nothing
    /// stored, 5 diamonds are raised by 10 to 15, while 10 are already enough and stay as they are.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 23, "Refunding 20 diamonds for clearing boosts.")]
    [InlineData(0, 5, 15, null)]
    [InlineData(0, 10, 10, null)]
    public void Stored_boosts_are_refunded_and_the_diamonds_topped_up_so_that_the_nitro_can_be_bought(
        int stored, int diamonds, int after, string? logged)
    {
        using var game = Matches.NewGame();
        var storage = GarageManager.Instance.BoostStorage;
        foreach (var boost in GarageManager.Instance.CarBoostDatabase.Boosts.Take(stored))
        {
            storage.AddBoost(boost);
        }

        PlayerProfile.Instance.VCAmount = diamonds;
        Step005.MakeRoomForNitro(null);

        Assert.Equal(0, storage.BoostCount);
        Assert.Equal(after, PlayerProfile.Instance.VCAmount);
        Assert.Equal(logged is not null, game.LogLines.Any(line => line.Text == logged));
    }
}
