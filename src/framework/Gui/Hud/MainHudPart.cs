using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Hud;

/// <summary>The framework's own HUD: a pause button.</summary>
public class MainHudPart : HudPart
{
    [Authored] public Button ButtonPause = null!;

    public void OnPauseClicked(GuiComponent sender) => MenuManager.Instance?.ActivatePauseMenu();

    protected override void OnWake() => ButtonPause.OnClicked += OnPauseClicked;
}
