using Tarnwick.Platform;

namespace BrontalEngine.Gui.Hud;

/// <summary>A piece of the head-up display. Its template lives in the resource folder "UI/Hud".</summary>
public class HudPart : Component;
