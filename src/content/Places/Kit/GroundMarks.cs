using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places;

/// <summary>
/// Tyre tracks and stains, as one see-through mesh that darkens the ground. It is sent anew each frame: stay under 4,000 triangles.
/// </summary>
public sealed class GroundMarks
{
    private const float Lift = 0.025f;
    private const float Gauge = 1.6f;
    private const float TreadWidth = 0.5f;
    private const float TreadRepeat = 2;
    private const float FadeMetres = 5;

    /// <summary>Below the dust, the smoke and the cars' own shadows.</summary>
    private const int SortingOrder = -10;

    private static readonly Rect Tread = new(0, 0, 0.25f, 1);
    private static readonly Rect Smear = new(0.25f, 0, 0.25f, 1);
    private static readonly Rect Blot = new(0.5f, 0, 0.5f, 1);

    private readonly MeshBuilder mesh = new();

    /// <summary>Adds marks as a child. They are generated once for each <paramref name="key"/>.</summary>
    public static void Place(SceneObject parent, object key, Action<GroundMarks> draw)
    {
        var marks = ArtCache.GetWhileShown((nameof(GroundMarks), key), () =>
        {
            var drawing = new GroundMarks();
            draw(drawing);
            return drawing.mesh.Build();
        });
        var picture = ArtCache.Get(nameof(GroundMarks), () => Painter.Texture(256, 128, Paint, repeats: true));
        var material = new Material { Texture = picture, Color = Color.Hex(0x2E1C10), Blending = Blending.Transparent, Unlit = true };
        parent.AddChild("Marks").Show(marks, material, castsShadows: false).SortingOrder = SortingOrder;
    }

    /// <summary>The two tracks of a car that drove along the path, fading in and out; a skid leaves no pattern.</summary>
    public void Trail(IReadOnlyList<Vector3> path, float strength = 0.3f, bool isSkid = false)
    {
        var line = new Boundary([.. path.Select(point => point with { Y = point.Y + Lift })], closed: false);
        foreach (var side in (float[])[-Gauge / 2, Gauge / 2])
        {
            var points = line.Outset(side).Points;
            var pattern = isSkid ? Smear : Tread;
            mesh.Add(MeshBuilder.Make(track => track.Map(pattern).Ribbon(points, TreadWidth, TreadRepeat).Recolor((at, _, color) =>
            {
                var fromEnd = MathF.Min(Vector3.Distance(at, points[0]), Vector3.Distance(at, points[^1]));
                return color.WithAlpha(strength * Maths.Smooth(fromEnd / FadeMetres) * (0.45f + Noise.Smooth(at.X / 4, at.Z / 4)));
            })));
        }
    }

    /// <summary>A blot of oil or damp.</summary>
    public void Stain(Spot spot, float width, float strength = 0.4f)
    {
        using var scope = mesh.At(spot[0, Lift, 0], new Vector3(0, spot.Yaw, 0));
        mesh.Paint(Color.White.WithAlpha(strength)).Map(Blot).Floor(Vector3.Zero, width, width * 0.8f);
    }

    private static void Paint(Painter painter)
    {
        const int lugs = 8, pitch = 128 / lugs;
        painter.Rect(9, -20, 46, 168, Brush.Solid(Color.White.WithAlpha(0.45f)).Blurred(3));
        for (var y = -pitch; y <= lugs * pitch; y += pitch)
        {
            painter.Line(13, y, 29, y + 6, Color.White, 6).Line(51, y + (pitch / 2), 35, y + 6 + (pitch / 2), Color.White, 6);
        }

        painter.Rect(74, -20, 44, 168, Brush.Solid(Color.White.WithAlpha(0.6f)).Blurred(4));
        foreach (var x in (int[])[81, 91, 102, 111])
        {
            painter.Line(x, -5, x, 133, Color.White.WithAlpha(0.6f), 4);
        }

        for (var i = 0; i < 22; i++)
        {
            var reach = 8 + (2.1f * i);
            var at = Spot.Polar(360 * Noise.Hash(i), reach).Position;
            painter.Circle(
                192 + at.X, 64 + at.Z, MathF.Max(25 - (reach * 0.52f), 2.5f), Brush.Solid(Color.White.WithAlpha(0.75f)).Blurred(1.2f));
        }
    }
}
