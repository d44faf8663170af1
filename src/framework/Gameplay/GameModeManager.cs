using System;
using System.Diagnostics.CodeAnalysis;
using BrontalEngine.Core;
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay.GameModes;

/// <summary>Creates and starts the scene's game mode.</summary>
public class GameModeManager : Manager<GameModeManager>
{
    private GameMode? gameMode;

    static GameModeManager() => Statics.Track(typeof(GameModeManager));

    public static event Action<GameMode>? OnGameModeStarted;

    public override bool IsPersistentManager => false;

    /// <summary>The current mode. Setting it takes a template and starts a copy.</summary>
    [DisallowNull]
    public GameMode? GameMode
    {
        get => gameMode.OrNull();
        set => SetGameMode(value, autoStart: true);
    }

    public T? GetGameMode<T>() where T : class => GameMode as T;

    /// <summary>Makes a copy of the template the current mode. An earlier mode is neither finished nor destroyed.</summary>
    public virtual void SetGameMode(GameMode template, bool autoStart)
    {
        gameMode = template.CreateCopy(Transform);
        gameMode.InternalAwake();
        if (autoStart)
        {
            StartGameMode();
        }
    }

    public void StartGameMode()
    {
        if (GameMode is { HasStarted: false } mode)
        {
            mode.InternalStart();
            OnGameModeStarted.RaiseGuarded(mode);
        }
    }
}
