using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Rookie;

/// <summary>The shapes the rookie works on, made once.</summary>
internal static class RookieMeshes
{
    /// <summary>A unit block with softened edges in primer red, scaled to each part.</summary>
    public static Mesh Block => ArtCache.Get(("rookie", "block"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.Hex(0xB5452F)).RoundedBox(Vector3.Zero, Vector3.One, 0.08f, 2)));

    /// <summary>A white unit knob, tinted to its lead.</summary>
    public static Mesh Knob => ArtCache.Get(("rookie", "knob"), () => MeshBuilder.Make(mesh =>
        mesh.Paint(Color.White).RoundedBox(Vector3.Zero, Vector3.One, 0.45f, 3)));
}
