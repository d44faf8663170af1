using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud.Components;

/// <summary>Which end of a pedal slider is its low end.</summary>
public enum SlideDirection
{
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A vertical pedal with a pointer that the finger pushes: from -1 (reverse) at the low end through 0 at the resting mark to +1
/// (full throttle) at the high end. Released, the pointer slides back to the resting mark.
/// </summary>
public class AccelerationSlider : GuiComponent
{
    [Authored] public SlideDirection slideDirection = SlideDirection.BottomToTop;
    [Authored] public Sprite? pointerSprite;

    /// <summary>The pointer; made when the template has none.</summary>
    [Authored] public SpriteVisual? pointer;

    [Authored] public bool resetOnRelease = true;

    /// <summary>Fractions of the distance back to rest, a second.</summary>
    [Authored] public float resetSpeed = 6;

    /// <summary>Inputs below this count as nothing.</summary>
    [Authored] public float deadZone = 0.02f;

    /// <summary>Pixels.</summary>
    public Vector2 sizeOnScreen;

    /// <summary>The pointer's ends in the world.</summary>
    public Vector3 lowerLimit, upperLimit;

    /// <summary>The slider's own sprite.</summary>
    public SpriteVisual? spriteRenderer;

    /// <summary>Where the pointer rests, 0 to 1; set it through <see cref="RestingPosition"/>.</summary>
    [Authored] public float restingPosition = 0.25f;

    /// <summary>0 at the low end to 1 at the high end.</summary>
    protected float pointerPosition;

    public float PointerPosition
    {
        get => pointerPosition;
        set
        {
            pointerPosition = value;
            UpdatePointer();
        }
    }

    public float RestingPosition
    {
        get => restingPosition;
        set => restingPosition = Maths.Clamp01(value);
    }

    public virtual float Input => pointerPosition >= restingPosition ? GetUpperInput() : -GetLowerInput();

    public void ResetPointer()
    {
        pointerPosition = restingPosition;
        UpdatePointer();
    }

    /// <summary>0 at rest to 1 at the high end.</summary>
    public virtual float GetUpperInput() => DeadZoned((pointerPosition - restingPosition) / (1 - restingPosition));

    /// <summary>0 at rest to 1 at the low end.</summary>
    public virtual float GetLowerInput() => DeadZoned((restingPosition - pointerPosition) / restingPosition);

    public void CreatePointer()
    {
        var made = new SceneObject("Pointer") { Layer = SceneObject.Layer };
        made.Transform.SetParent(Transform, keepWorldPose: false);
        made.Transform.SetPose(Transform.Position, Quaternion.Identity);
        pointer = made.Add<SpriteVisual>(visual => (visual.Sprite, visual.SortingOrder) = (pointerSprite, 2));
    }

    /// <summary>The pointer's end points follow the slider's bounds, which change with the window.</summary>
    public void ConfigureLimits()
    {
        sizeOnScreen = GetSizeOnScreen();
        var (bottom, top) = (GetBottomRight(), GetTopRight());
        (lowerLimit, upperLimit) = slideDirection == SlideDirection.BottomToTop ? (bottom, top) : (top, bottom);
    }

    public void UpdatePointer()
    {
        if (pointer is null)
        {
            return;
        }

        var along = Vector3.Lerp(lowerLimit, upperLimit, Maths.Clamp01(pointerPosition));
        pointer.Transform.Position = new Vector3(Bounds.Center.X, along.Y, along.Z);
    }

    public override void Refresh()
    {
        base.Refresh();
        ConfigureLimits();
        UpdatePointer();
    }

    /// <summary>Only the slider's own object: the pointer must not stretch the bounds that it moves in.</summary>
    public override void UpdateBoundsAutomatic() => Bounds = GetBounds(SceneObject);

    /// <summary>Measures again as a press begins, since the window or the HUD's scale may have changed since the start.</summary>
    public override void PressDown(Vector3 position)
    {
        UpdateBounds();
        ConfigureLimits();
        base.PressDown(position);
    }

    public override void UpdatePressedDown(Vector3 position) => UpdateProgress(position);

    protected override void AwakeComponent()
    {
        if (pointer is null)
        {
            CreatePointer();
        }

        spriteRenderer = Get<SpriteVisual>();
        spriteRenderer?.SortingOrder = 1;
        pointer!.Sprite = pointerSprite ?? pointer.Sprite;
        ResetPointer();
    }

    protected override void StartComponent() => ConfigureLimits();

    protected override void UpdateComponent()
    {
        if (!IsDown && resetOnRelease)
        {
            ReturnPointerTo(restingPosition);
        }
    }

    /// <summary>Moves the pointer a step of the way to <paramref name="rest"/>, the step growing with the frame's time.</summary>
    protected void ReturnPointerTo(float rest)
    {
        pointerPosition += (rest - pointerPosition) * Maths.Clamp01(Clock.Delta * resetSpeed);
        UpdatePointer();
    }

    protected float DeadZoned(float value) => value < deadZone ? 0 : value;

    private void UpdateProgress(Vector3 position)
    {
        var height = sizeOnScreen.Y;
        if (height <= 0)
        {
            return;
        }

        var above = GetRelativeInputPosition(position).Y;
        PointerPosition = Maths.Clamp01((slideDirection == SlideDirection.TopToBottom ? height - above : above) / height);
    }
}
