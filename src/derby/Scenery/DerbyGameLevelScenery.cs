using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using Skarvel.Gameplay.Career;
using Tarnwick.Platform;

namespace Tarnwick.Scenery;

/// <summary>The switches of one arena: whether tyres smoke on its ground, and the stadium that a professional plays in.</summary>
public sealed class DerbyGameLevelScenery : Component, ITireSmokeSwitch
{
    [Authored] public bool useTireSmoke = true;
    [Authored] public SceneObject? stadium;

    public bool UseTireSmoke => useTireSmoke;

    public void EnableStadium(bool enable) => stadium.OrNull()?.Active = enable;

    protected override void OnFirstFrame() => EnableStadium(DerbyGameFlowManager.AreWePro());
}
