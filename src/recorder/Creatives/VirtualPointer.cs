using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;

namespace ZozavadoDer;

/// <summary>
/// The player's finger on screen for a capture: follows the mouse, and shows its pressed indicator (scale one) while the left button
/// is held. A replay overwrites both from the recording.
/// </summary>
public class VirtualPointer : Component
{
    /// <summary>Shows the pointer's image.</summary>
    [Authored] public SceneObject pointer = null!;

    /// <summary>The pressed indicator; its local scale is one while pressed and zero otherwise.</summary>
    [Authored] public SceneObject pressed = null!;

    private CreativeCanvas? _creativeCanvas;
    private UiRect? _rt;

    public virtual Vector3 OnGetPosition() =>
        _creativeCanvas?.ScreenToCanvas(new Vector3(Inputs.PointerPosition, 0)) ?? new Vector3(Inputs.PointerPosition, 0);

    public virtual bool OnGetPressed() => Inputs.Buttons.IsHeld(PointerButton.Left);

    public bool IsShowing() => pointer.Get<UiImage>() is { Enabled: true };

    public void Show(bool show)
    {
        pressed.Get<UiImage>()?.Enabled = show;
        pointer.Get<UiImage>()?.Enabled = show;
    }

    protected override void OnWake()
    {
        _creativeCanvas = Find.First<CreativeCanvas>();
        _rt = UiRect.Of(this);
    }

    protected override void OnFrame()
    {
        var position = OnGetPosition();
        _rt?.AnchoredPosition = new Vector2(position.X, position.Y);
        pressed.Transform.LocalScale = OnGetPressed() ? Vector3.One : Vector3.Zero;
    }
}
