using Tarnwick.Platform;

namespace Orbel.Creatives;

/// <summary>Begins a capture run of a level: writes the three keys that its controller reads, then loads the level's scene.</summary>
public sealed class CaptureStart : Component
{
    [Authored] public string levelScene = "";
    [Authored] public int mode;
    [Authored] public int variation = -1;
    [Authored] public int shot = -1;

    protected override void OnWake()
    {
        LevelCreative.WriteKeys(mode, variation, shot);
        Log.Info($"Capture of \"{levelScene}\": mode {mode}, variation {variation}, shot {shot}.");
        Scenes.Load(levelScene);
    }
}
