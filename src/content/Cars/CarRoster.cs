/*
 * Holds the fixed data of the derby cars in one ordered list, built once when the class is first
 * used. CarContent walks it to register tuning, templates, meshes and sounds, and UpgradePaths
 * turns each entry into an unlock whose index is the car's place here. Inserting or moving a car
 * therefore shifts the index of those after it, while its id, template path and tuning path stay
 * the same. A new entry needs no further registration for any of this, only an id of its own,
 * because the paths and the unlock's guid are formed from it.
 */
using System.Collections.Generic;
using static Tarnwick.Content.Cars.CarTrim;

namespace Tarnwick.Content.Cars;

/// <summary>The derby cars, from the one that a career starts with to the most coveted.</summary>
public static class CarRoster
{
    /// <summary>
    /// Price and both unlock levels rise down the list, and no car comes later on the alternative
    /// path than on the standard one. Strength does not follow strictly: the compact's top health
    /// of 235 is below the estate's 255. No car shares a level with nitro or a team member. Pairs
    /// in the performance data run from upgrade level 0 to the top, so a torque of (3000, 3900)
    /// gives 3450 halfway. Skins are picked by position, so reordering CarSkins.Bodies or
    /// CarSkins.Wheels repaints the cars; each body skin is used once here, while wheels may be
    /// shared.
    /// </summary>
    public static IReadOnlyList<CarModel> All { get; } =
    [
        new("saloon", "Bulldog", "An honest saloon that takes it on the chin.",
            Price: 0, Unlock: new(Standard: 0, Alternative: 0),
            CarSkins.Bodies[0], CarSkins.Wheels[0],
            new(Mass: 1400, Torque: (3000, 3900), TopSpeed: (90, 120), Health: (125, 240), Grip: (1.5f, 1.75f), EngineVoice.Six),
            new(Size: (4.5f, 1.9f), Wheels: (0.39f, 1.38f, -1.3f), Heights: (0.32f, 0.93f, 1.04f, 1.02f, 1.54f),
                Cabin: (0.8f, 0.32f, -0.88f, -1.32f), Sides: (-0.3f, 0.28f, [-0.3f]), CarBack.Boot, Scoop | Ducktail)),

        new("estate", "Woodchuck", "Room for the family, or for a very long run-up.",
            Price: 4000, Unlock: new(Standard: 3, Alternative: 1),
            CarSkins.Bodies[1], CarSkins.Wheels[0],
            new(Mass: 1500, Torque: (3200, 4100), TopSpeed: (91, 121), Health: (135, 255), Grip: (1.5f, 1.75f), EngineVoice.Six),
            new(Size: (4.7f, 1.9f), Wheels: (0.39f, 1.46f, -1.34f), Heights: (0.32f, 0.95f, 1.04f, 1.06f, 1.58f),
                Cabin: (0.88f, 0.44f, -1.88f, -2.16f), Sides: (-0.22f, 0.2f, [-1.1f, -0.22f]), CarBack.Tailgate, RoofRack | RoundLamps)),

        new("compact", "Terrier", "Small, quick and always snapping at a wheel.",
            Price: 7500, Unlock: new(Standard: 9, Alternative: 9),
            CarSkins.Bodies[3], CarSkins.Wheels[4],
            new(Mass: 1200, Torque: (3000, 3600), TopSpeed: (94, 124), Health: (125, 235), Grip: (1.63f, 1.8f), EngineVoice.Four),
            new(Size: (3.9f, 1.82f), Wheels: (0.38f, 1.15f, -1.15f), Heights: (0.3f, 0.9f, 1.03f, 1.05f, 1.57f),
                Cabin: (0.72f, 0.24f, -1.24f, -1.74f), Sides: (-0.5f, 0.32f, [-0.5f]), CarBack.Tailgate,
                RoundLamps | RallyLamps | RoofSpoiler)),

        new("pickup", "Mule", "Stubborn at the front, and it kicks at the back.",
            Price: 12_000, Unlock: new(Standard: 15, Alternative: 11),
            CarSkins.Bodies[7], CarSkins.Wheels[3],
            new(Mass: 1650, Torque: (3900, 4500), TopSpeed: (92, 122), Health: (150, 280), Grip: (1.5f, 1.73f), EngineVoice.Diesel),
            new(Size: (4.8f, 2f), Wheels: (0.45f, 1.5f, -1.42f), Heights: (0.42f, 1.14f, 1.21f, 1.21f, 1.8f),
                Cabin: (0.88f, 0.54f, -0.44f, -0.54f), Sides: (-0.3f, 0.24f, []), CarBack.LoadBed, BullBar | LightBar | Stacks)),

        new("van", "Breadbox", "Delivers, whether or not anyone ordered.",
            Price: 18_000, Unlock: new(Standard: 19, Alternative: 15),
            CarSkins.Bodies[4], CarSkins.Wheels[3],
            new(Mass: 1750, Torque: (3800, 4500), TopSpeed: (92, 121), Health: (165, 305), Grip: (1.47f, 1.7f), EngineVoice.Diesel),
            new(Size: (4.5f, 2f), Wheels: (0.41f, 1.42f, -1.3f), Heights: (0.34f, 1.02f, 1.18f, 1.18f, 1.92f),
                Cabin: (1.24f, 0.76f, -1.96f, -2.06f), Sides: (-0.1f, 1.96f, []), CarBack.Tailgate, BullBar | RoundLamps | Ladder | Signs)),

        new("limousine", "Senator", "Two tonnes of right of way.",
            Price: 26_000, Unlock: new(Standard: 23, Alternative: 19),
            CarSkins.Bodies[9], CarSkins.Wheels[2],
            new(Mass: 1850, Torque: (3950, 4500), TopSpeed: (95, 126), Health: (175, 320), Grip: (1.55f, 1.8f), EngineVoice.Eight),
            new(Size: (5.5f, 1.94f), Wheels: (0.39f, 1.82f, -1.62f), Heights: (0.31f, 0.98f, 1.02f, 0.98f, 1.5f),
                Cabin: (1.18f, 0.76f, -1.36f, -1.72f), Sides: (0.12f, 0.42f, [-0.58f, 0.12f]), CarBack.Boot, Fins | Horns)),

        new("muscle", "Stampede", "All engine. The rest is there to hold it down.",
            Price: 40_000, Unlock: new(Standard: 27, Alternative: 23),
            CarSkins.Bodies[6], CarSkins.Wheels[1],
            new(Mass: 1500, Torque: (3900, 4500), TopSpeed: (98, 130), Health: (160, 300), Grip: (1.6f, 1.87f), EngineVoice.Eight),
            new(Size: (4.7f, 2f), Wheels: (0.4f, 1.45f, -1.34f), Heights: (0.3f, 0.94f, 1.02f, 1.09f, 1.46f),
                Cabin: (0.52f, 0f, -0.9f, -1.68f), Sides: (-0.66f, 0.6f, []), CarBack.Boot, Blower | Wing | RoundLamps)),
    ];
}
