using Tarnwick.Platform;

namespace Tarnwick.Content.Framework;

/// <summary>The game's layers, and which of them pass through each other.</summary>
public static class GameLayers
{
    /// <summary>Walls: they hurt, block the chase camera and are all that the bots steer around.</summary>
    public const string Default = "Default";

    /// <summary>Ground and ramps, which do no damage.</summary>
    public const string Floor = "Floor";
    public const string Vehicles = "Vehicles";
    public const string Props = "Props";

    /// <summary>Barriers that do no damage.</summary>
    public const string IgnoreDamage = "IgnoreDamage";

    /// <summary>Parts that have come off a car.</summary>
    public const string VehicleIgnore = "VehicleIgnore";

    private const string Ui = "UI";

    internal static void Register(Catalogue catalogue)
    {
        foreach (var layer in (string[])[Ui, Default, Floor, Vehicles, Props, IgnoreDamage, VehicleIgnore])
        {
            // The colliders of widgets are there to be picked, never to be hit.
            catalogue.IgnoreCollisions(Ui, layer);
        }

        catalogue.IgnoreCollisions(VehicleIgnore, Vehicles);
        catalogue.IgnoreCollisions(VehicleIgnore, VehicleIgnore);
    }
}
