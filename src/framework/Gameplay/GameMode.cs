using System;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gameplay.Missions;
using BrontalEngine.Tools.Timing;
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay.GameModes;

/// <summary>The rules of one match. Only the <see cref="GameModeManager"/> sets a mode up and starts it.</summary>
public abstract class GameMode : Component
{
    [Authored] public Transform[] SpawnPoints = [];

    private int claimedSpawnPoints;
    private bool disabledItself;

    /// <summary>Not raised while the application quits.</summary>
    public event Action? OnDestroyed;

    /// <summary>Exists from <see cref="AwakeGameMode"/> on and counts nothing until it is started.</summary>
    public Timer MainTimer { get; set; } = null!;

    public bool HasStarted { get; set; }

    public bool PlayerWon { get; set; }

    public bool HasFinished { get; set; }

    public Difficulty Difficulty => MissionManager.Mission?.Difficulty ?? Difficulty.Low;

    public void InternalAwake()
    {
        var wasEnabled = Enabled;
        MainTimer = new Timer();
        AwakeGameMode();
        disabledItself = wasEnabled && !Enabled;
    }

    /// <summary>Enables the mode, unless it switched itself off while it was set up.</summary>
    public void InternalStart()
    {
        HasStarted = true;
        Enabled |= !disabledItself;
        StartGameMode();
    }

    /// <summary>Hands out each spawn point once, in order; null when none is left.</summary>
    public Transform? GetAndClaimFreeSpawnPoint() =>
        claimedSpawnPoints < SpawnPoints.Length ? SpawnPoints[claimedSpawnPoints++].OrNull() : null;

    /// <summary>Takes the main player's input away, once. <see cref="UpdateGameMode"/> keeps running.</summary>
    public virtual void Finish()
    {
        if (HasFinished)
        {
            return;
        }

        HasFinished = true;
        if (WorldManager.Instance?.MainPlayer is { } player)
        {
            player.ProcessInput = false;
            player.ResetInput();
        }
    }

    protected virtual void AwakeGameMode()
    {
    }

    protected virtual void StartGameMode()
    {
    }

    protected abstract void UpdateGameMode();

    protected sealed override void OnFrame() => UpdateGameMode();

    protected override void OnDestruction()
    {
        if (!BrontalCore.IsShuttingDown)
        {
            OnDestroyed.RaiseGuarded();
        }
    }
}
