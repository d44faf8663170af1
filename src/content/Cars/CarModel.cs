using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>A number at upgrade level 0 and at the top level.</summary>
public readonly record struct Tuned(float Low, float High)
{
    public static implicit operator Tuned((float Low, float High) ends) => new(ends.Low, ends.High);

    public float At(float share) => float.Lerp(Low, High, share);
}

/// <param name="Mass">Kilograms.</param>
/// <param name="Torque">Newton-metres at the driven axle.</param>
/// <param name="TopSpeed">Kilometres an hour.</param>
/// <param name="Grip">The tyres' sideways friction.</param>
public sealed record CarPerformance(float Mass, Tuned Torque, Tuned TopSpeed, Tuned Health, Tuned Grip, EngineVoice Voice);

/// <summary>One of the derby cars. Its id is stored in saved games.</summary>
/// <param name="Price">Coins in the shop.</param>
/// <param name="Unlock">When the career hands the car out.</param>
public sealed record CarModel(
    string Id,
    string Name,
    string Description,
    int Price,
    CareerUnlock Unlock,
    SkinEntry BodySkin,
    SkinEntry WheelSkin,
    CarPerformance Performance,
    CarShape Shape)
{
    public string Path => $"Cars/Models/{Id}";

    public string TuningPath => $"Cars/Tuning/{Id}";

    public DerbyCar Template => Library.Require<DerbyCar>(Path);
}
