using BrontalEngine.Core;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Gui.Menus;

/// <summary>The framework's sample main menu.</summary>
public class MainMenu : Menu
{
    /// <summary>Played on the main camera whenever the menu appears.</summary>
    [Authored] public MotionClip? CameraAnimation;

    [Authored] public Button? ButtonToggleSound;
    [Authored] public Button ButtonPlay = null!;
    [Authored] public Button ButtonMoreGames = null!;

    protected override void OnWake()
    {
        base.OnWake();
        ButtonPlay.OnClicked += OnPlayClicked;
        ButtonMoreGames.OnClicked += OnMoreGamesClicked;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (CameraAnimation is not null && SceneCamera.Main?.Get<ClipPlayer>() is { } player)
        {
            player.DefaultClip = CameraAnimation;
            player.Play();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Inputs.Keys.WentDown(Key.Escape))
        {
            BrontalCore.Quit();
        }
    }

    protected virtual void OnMoreGamesClicked(GuiComponent sender)
    {
    }

    private static void OnPlayClicked(GuiComponent sender) => BrontalCore.Instance.LoadLevel("LoadingTheCity");
}
