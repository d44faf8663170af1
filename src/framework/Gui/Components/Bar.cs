using System.Numerics;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Components;

/// <summary>A progress bar that eases toward its value by scaling its own object.</summary>
public class Bar : GuiComponent
{
    /// <summary>The local scale at progress 1. A bar is invisible until this is set.</summary>
    [Authored] public Vector2 MaxScale;

    /// <summary>The share of the remaining way covered in a second.</summary>
    [Authored] public float AnimSpeed = 5;

    [Authored] private float currentProgress;
    [Authored] private float progress = 1;

    /// <summary>Reads the value shown; writes the value to ease toward.</summary>
    public float Progress
    {
        get => currentProgress;
        set
        {
            progress = value;
            UpdateSize();
        }
    }

    public void UpdateSize() => Transform.LocalScale = new Vector3(currentProgress * MaxScale.X, MaxScale.Y, 1);

    public override void Refresh()
    {
        base.Refresh();
        UpdateSize();
    }

    protected override void UpdateComponent()
    {
        currentProgress = Maths.Mix(currentProgress, progress, Clock.Delta * AnimSpeed);
        UpdateSize();
    }
}
