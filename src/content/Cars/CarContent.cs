using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Toolbox;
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
        }
    }

    internal static void MakeArtAhead()
    {
        ArtCache.MakeAhead(() => CarSounds.Crashes);
        ArtCache.MakeAhead(() => CarSounds.Skid);
        ArtCache.MakeAhead(() => CarSounds.Roll);
        foreach (var model in CarRoster.All)
        {
            ArtCache.MakeAhead(() => CarMeshes.Of(model.Shape));
            ArtCache.MakeAhead(() => CarSounds.Engine(model.Performance.Voice));
        }
    }
}
