/*
 * Enters every car of the roster in the catalogue, with its tuning curve under TuningPath and a
 * template under Path that CarAssembly builds from it. Skins and effects are registered first, and
 * meshes and sounds are requested early.
 */
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>The derby cars with their tuning, skins and effects.</summary>
public static class CarContent
{
    public static void Register(Catalogue catalogue)
    {
        CarSkins.Register(catalogue);
        CarEffects.Register(catalogue);
        foreach (var model in CarRoster.All)
        {
            catalogue.Asset(model.TuningPath, () => new CarPresetCurve
            {
                LowEndPreset = CarTuning.Preset(model, 0),
                HighEndPreset = CarTuning.Preset(model, 1),
            });
            catalogue.Template(model.Path, root => new CarAssembly(model, root).Build());
            catalogue.NeedsEarly(() => CarMeshes.Of(model.Shape));
            catalogue.NeedsEarly(() => CarSounds.Engine(model.Performance.Voice));
        }

        // These clips do not vary by car, so one request outside the loop is enough.
        catalogue.NeedsEarly(() => (CarSounds.Crashes, CarSounds.Skid, CarSounds.Roll));
    }
}
