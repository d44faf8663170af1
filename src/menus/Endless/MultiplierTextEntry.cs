using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus;

/// <summary>One bonus line of a wave's result: its name, and its factor or "FAILED".</summary>
public sealed class MultiplierTextEntry : Component
{
    [Authored] public WorldText TextMultiplier = null!;
    [Authored] public WorldText TextMultiplication = null!;
}
