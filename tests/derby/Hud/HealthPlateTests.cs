/*
 * Feeds chosen health and armour figures to the HUD plate and checks its number and two bars two
 * seconds later. A case mounts the HUD, then sets the car field, which the mounted stage reads
 * through a lambda, so the new figures arrive without a match or a vehicle.
 */
using System;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gui.Hud;
using Tarnwick.Content;
using Tarnwick.Content.Framework;
using Tarnwick.Gui.Hud;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>The plate with the player's health and armour, alone on a stage and fed by a car that exists only here.</summary>
public sealed class HealthPlateTests : IDisposable
{
    private readonly TestGame game = new(GameContent.Create);
    private (float Health, float MaxHealth, float Armor, float MaxArmor) car = (100, 100, 0, 0);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The bar is clamped but the number is not: 260 of 240 fills the bar and still reads "260". A
    /// half goes to the even number, 2.5 to "2", and 0 of 0 armour gives an empty bar.
    /// </summary>
    [Theory]
    [InlineData(56.6f, 200, 30, 40, "57", 0.283f, 0.75f)]
    [InlineData(2.5f, 100, 0, 0, "2", 0.025f, 0)]
    [InlineData(0, 150, 10, 20, "0", 0, 0.5f)]
    [InlineData(260, 240, 50, 40, "260", 1, 1)]
    public void The_bars_show_shares_of_the_most_and_the_number_is_whole(
        float health, float maxHealth, float armor, float maxArmor, string text, float healthShare, float armorShare)
    {
        var hud = Mount();
        car = (health, maxHealth, armor, maxArmor);

        game.RunFor(2);

        Assert.Equal(text, hud.HealthText.Text);
        Assert.Equal(healthShare, hud.HealthBar.Progress, tolerance: 0.005f);
        Assert.Equal(armorShare, hud.ArmorBar.Progress, tolerance: 0.005f);
    }

    private DerbyHudPart Mount() => game.Mount(
        () =>
        {
            HudManager.Instance.IsHudEnabled = true;
            return HudManager.Instance.ActivateHudPart<DerbyHudPart>()!;
        },
        hud => hud.ShowHealth(car.Health, car.MaxHealth, car.Armor, car.MaxArmor),
        stage => stage.PlaceManager<WorldManager>());
}
