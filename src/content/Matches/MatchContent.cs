/*
 * Registers the match modes and the prop effects, then gives the catalogue a callback that fills
 * the mission manager with those modes, the maps, the rivals' looks, a default mission and the
 * panel's controls.
 */
using System.Linq;
using Skarvel.Gameplay.Missions;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Hud;
using Tarnwick.Content.Places;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Platform;

namespace Tarnwick.Content.Matches;

/// <summary>The game modes, their effects, and the mission builder that chooses among them.</summary>
public static class MatchContent
{
    public static void Register(Catalogue catalogue)
    {
        ModeTemplates.Register(catalogue);
        PropEffects.Register(catalogue);
        catalogue.GameManager<SkarvelMissionManager>(FillBuilder);
    }

    private static void FillBuilder(SkarvelMissionManager builder)
    {
        // ModeTemplates.All looks four of its modes up in the Library by path, so it relies on the
        // templates that ModeTemplates.Register adds.
        builder.gameModes = ModeTemplates.All;
        builder.miniMaps = new() { CircleMap = Minimaps.Circle, SquadMap = Minimaps.Square };
        builder.opponentVisuals = new()
        {
            Cars = { Items = [.. CarRoster.All.Select(model => model.Template)] },
            CarBodySkinMaterials = { Items = [.. CarSkins.Rivals.Select(skin => skin.Material)] },
            CarWheelsSkinMaterials = { Items = [.. CarSkins.Wheels.Select(skin => skin.Material)] },
            CarDriverSkinMaterials = { Items = [.. CarSkins.Drivers.Select(skin => skin.Material)] },
            IndicatorSprites = { Items = [.. HudMarkers.Indicators] },
        };
        builder.defaultMission = builder.AddChild("Mission").Add<DerbyMission>();
        // The panel hangs beneath this same builder, and its controls report their changes back to
        // it.
        builder.controllers = new SetUpPanel(builder).Build();
    }
}
