using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Gui.Layout;

/// <summary>Logs its object's local pose when P is pressed.</summary>
public sealed class LayoutDebugHelper : Component
{
    public void DebugDump()
    {
        Log.Info($"==== {ObjectName} ====");
        Log.Info($"pos: {Transform.LocalPosition}");
        Log.Info($"euler: {Transform.LocalEuler}");
        Log.Info($"scale: {Transform.LocalScale}");
        Log.Info("=================================");
    }

    protected override void OnFrame()
    {
        if (Inputs.Keys.WentDown(Key.P))
        {
            DebugDump();
        }
    }
}
