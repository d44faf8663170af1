using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Characters;

/// <summary>Gives the visual on its object a mesh when it is first shown: most figures of a scene never are.</summary>
public sealed class DeferredMesh : Component
{
    [Authored] public Func<Mesh> Source = null!;

    protected override void OnWake() => Require<MeshVisual>().Mesh = Source();
}
