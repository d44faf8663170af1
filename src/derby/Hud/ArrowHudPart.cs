using BrontalEngine.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud;

/// <summary>The way to an objective and how far it is, for a mode to write.</summary>
public sealed class ArrowHudPart : HudPart
{
    [Authored] public WorldText TextDistance = null!;
    [Authored] public ObjectivePointer ObjectivePointer = null!;
}
