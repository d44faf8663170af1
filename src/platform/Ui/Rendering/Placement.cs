using System;
using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>How an element's local space lies in the window, with the clip and the alpha that it inherits.</summary>
internal readonly record struct Placement(Matrix3x2 ToScreen, Rect Clip, float Alpha)
{
    /// <summary>Pixels to a local unit.</summary>
    public float Scale => MathF.Sqrt(MathF.Abs(ToScreen.GetDeterminant()));

    public static Placement Of(Transform transform)
    {
        var own = transform.Get<UiCanvas>() is { IsRoot: true } canvas ? canvas.RootPlacement
            : transform.Parent is { } parent ? Of(parent).Enter(transform)
            : new Placement(Matrix3x2.Identity, default, 1);
        return own.Modified(transform.Host);
    }

    /// <summary>The placement of a child. Only x and y count, so a turn about those axes shows as a squeeze.</summary>
    public Placement Enter(Transform child)
    {
        var (position, rotation, scale) = (child.LocalPosition, child.LocalRotation, child.LocalScale);
        var (right, up) = rotation.IsIdentity
            ? (Vector3.UnitX * scale.X, Vector3.UnitY * scale.Y)
            : (rotation.Rotate(Vector3.UnitX) * scale.X, rotation.Rotate(Vector3.UnitY) * scale.Y);
        return this with { ToScreen = new Matrix3x2(right.X, right.Y, up.X, up.Y, position.X, position.Y) * ToScreen };
    }

    /// <summary>After the groups and clips on the object itself.</summary>
    public Placement Modified(SceneObject host)
    {
        var result = this;
        foreach (var component in host.ComponentList)
        {
            result = component switch
            {
                UiGroup { Enabled: true } group => result with { Alpha = result.Alpha * Maths.Clamp01(group.Alpha) },
                UiClip { Enabled: true } clip => result with { Clip = Overlap(result.Clip, ScreenBox(clip.UiRect.Rect)) },
                UiCanvas { Enabled: false } => result with { Clip = default },
                _ => result,
            };
        }

        return result;
    }

    public static Rect Overlap(Rect a, Rect b) =>
        Vector2.Max(a.Min, b.Min) is var min ? Rect.Between(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max))) : default;

    /// <summary>Not a number when the element is scaled to nothing, so that no rectangle contains it.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : Vector2.NaN;

    public Rect ScreenBox(Rect local)
    {
        var center = Vector2.Transform(local.Center, ToScreen);
        var reach = (Vector2.Abs(new Vector2(ToScreen.M11, ToScreen.M12) * local.Width)
            + Vector2.Abs(new Vector2(ToScreen.M21, ToScreen.M22) * local.Height)) / 2;
        return Rect.Between(center - reach, center + reach);
    }
}
