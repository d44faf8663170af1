/*
 * Copies a level template into the running scene and relays its progress through authored events.
 * On the first frame if loadOnStart is set, or whenever LoadLevel is called, it fires onLoading,
 * makes the copy and tells it that it is loaded. The copy is kept in _level, which blocks another
 * load while it exists.
 */
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>Runs a level template inside any scene, without the game flow, and tells how it went by events.</summary>
public class EmbeddedLevel : Component
{
    [Authored] public LevelDesigner? levelTemplate;
    [Authored] public bool loadOnStart = true;
    [Authored] public AuthoredEvent onLoading = new();
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onComplete = new();

    /// <summary>For every result but success.</summary>
    [Authored] public AuthoredEvent onFail = new();

    private LevelDesigner? _level;

    public void LoadLevel()
    {
        if (levelTemplate is null || _level.Exists())
        {
            return;
        }

        onLoading.Fire();
        _level = CreateLevel(levelTemplate);
        // The listener goes on before OnLoaded, so that a start fired during that call is still
        // heard.
        _level?.onStart.Listen(OnLevelStart);
        _level?.OnLoaded(0);
    }

    public LevelDesigner? CreateLevel(LevelDesigner? template)
    {
        var level = template?.CreateCopy();
        level?.SetTaskId(template!.ObjectName);
        return level;
    }

    public void DestroyLevel()
    {
        _level.OrNull()?.SceneObject.Destroy();
        // With the field cleared, LoadLevel can make a fresh copy.
        _level = null;
    }

    public void ResumeFlow() => OrbelRt.ResumeGameFlow();

    public void MainMenu() => MainMenuManager.OpenMainMenu();

    public void OnLevelStart() => Announce("started", onStart);

    public void OnLevelComplete() => Announce("complete", onComplete);

    public void OnLevelFail() => Announce("failed", onFail);

    protected override void OnFirstFrame()
    {
        if (loadOnStart)
        {
            LoadLevel();
        }
    }

    private static void Announce(string what, AuthoredEvent listeners)
    {
        Log.Info("Embedded Level " + what);
        listeners.Fire();
    }
}
