/*
 * Compares the chosen body paint with the last one drawn on each frame, and looks up a new picture
 * only when it differs.
 */
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Cars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Garage;

/// <summary>Shows a car's picture in the paint that the player has chosen.</summary>
public sealed class PaintedThumbnail : Component
{
    [Authored] public string carId = "";
    [Authored] public UiImage picture = null!;

    private Material? shown;
    /// <summary>
    /// Tells "nothing drawn yet" from "drawn without paint": both leave shown null, and without
    /// this flag a null paint would never get its first picture.
    /// </summary>
    private bool hasShown;

    protected override void OnFrame()
    {
        var paint = SkarvelCarUpgradeSystem.GetBodySkin();
        if (hasShown && paint == shown)
        {
            return;
        }

        (shown, hasShown) = (paint, true);
        if (CarRoster.All.FirstOrDefault(car => car.Id == carId) is { } car)
        {
            picture.Sprite = UnlockPictures.Of(car, CarSkins.Bodies.FirstOrDefault(skin => paint is not null && skin.Material == paint));
        }
    }
}
