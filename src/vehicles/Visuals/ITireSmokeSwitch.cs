namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;

/// <summary>A scene component that decides for every car of its scene whether sliding tyres smoke.</summary>
public interface ITireSmokeSwitch
{
    bool UseTireSmoke { get; }
}
