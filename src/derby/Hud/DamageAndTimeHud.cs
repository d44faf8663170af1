using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud;

/// <summary>A clock and a damage bar, for a mode to write.</summary>
public sealed class DamageAndTimeHud : HudPart
{
    [Authored] public WorldText TextCurrentTime = null!;
    [Authored] public Bar Bar = null!;
}
