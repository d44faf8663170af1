using BrontalEngine.Core.Managers;
using Tarnwick.AI;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.AI.Agents.Derby.Destruction;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gameplay.GameModes.Derby.Racing;
using Tarnwick.Platform;

namespace Tarnwick.Testing;

/// <summary>
/// Puts a bot in the player's car from the start signal to the finish. Like a player, it takes a respawn when one is offered.
/// </summary>
public sealed class Autopilot : Component
{
    private DerbyGameMode mode = null!;
    private DerbyCarAI? driver;

    /// <summary>In endless mode: the wave whose bots the driver knows.</summary>
    private object? knownWave;

    /// <summary>At any time after the mode has woken.</summary>
    public static void Engage(DerbyGameMode mode) => mode.SceneObject.GetOrAdd<Autopilot>().mode = mode;

    protected override void OnFrame()
    {
        if (mode.HasFinished)
        {
            driver?.Destroy();
            Destroy();
        }
        else if (mode.IsUnderWay && driver is null)
        {
            WorldManager.Instance.MainPlayer!.ProcessInput = false;
            driver = TakeTheWheel(mode.PlayerCar!.SceneObject);
        }
        else if (mode.IsRespawnOffered)
        {
            mode.OnButtonRespawnClicked();
        }

        if (mode is EndlessGameMode endless && driver is DestructionDerbyCarAI fighter)
        {
            FollowWaves(endless, fighter);
        }
    }

    /// <summary>A player keeps off the controls while a cutscene plays, and goes for each new wave.</summary>
    private void FollowWaves(EndlessGameMode endless, DestructionDerbyCarAI fighter)
    {
        var watching = endless.ActiveCutscene?.IsPlaying == true;
        fighter.Enabled = !watching;
        if (watching)
        {
            endless.PlayerCar?.ResetInput();
        }

        if (!watching && knownWave != endless.SpawnedAi)
        {
            knownWave = endless.SpawnedAi;
            fighter.SetupRelationships();
        }
    }

    private DerbyCarAI TakeTheWheel(SceneObject car)
    {
        if (mode is DerbyRaceGameMode race)
        {
            var racer = car.Add<DerbyRacingCarAI>();
            (racer.Path, racer.Settings) = (race.Path, AIManager.Instance.GetRaceCarAISettings(1));
            return racer;
        }

        var fighter = car.Add<DestructionDerbyCarAI>();
        fighter.SetupRelationships();
        return fighter;
    }
}
