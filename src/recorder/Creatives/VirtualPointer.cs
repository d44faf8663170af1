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

    /// <summary>Scaled seconds that a press shows for at the least.</summary>
    private const float MinimumPressSeconds = 0.1f;

    /// <summary>Frames that the indicator has shown pressed in a row, and when the first of them was.</summary>
    private int _pressedFrames;

    private float _pressedAt;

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

        // A press shows for two frames and a tenth of a second at least. A replay samples the indicator's scale between recorded
        // frames, where a lone frame at one between frames at zero never reaches one: a quick tap on a slow frame, or one recorded
        // at a higher frame rate than it is replayed at, would be lost.
        var down = OnGetPressed();
        if (down && _pressedFrames == 0)
        {
            _pressedAt = Clock.Time;
        }

        var shown = down || (_pressedFrames > 0 && (_pressedFrames < 2 || Clock.Time - _pressedAt < MinimumPressSeconds));
        _pressedFrames = shown ? _pressedFrames + 1 : 0;
        pressed.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
    }
}
