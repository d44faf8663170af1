using System.Numerics;

namespace Tarnwick.Management.Tutorials;

/// <summary>One text of a tutorial's catalogue and where its box stands: anchor and pivot as fractions, position in canvas units.</summary>
public sealed class TutorialMessage
{
    public string Id { get; init; } = "";

    public string Text { get; init; } = "";

    public Vector2 Anchor { get; init; } = new(0.5f);

    public Vector2 Pivot { get; init; } = new(0.5f);

    public Vector2 Position { get; init; }

    /// <summary>Canvas units; −1 for the default width.</summary>
    public float MaxWidth { get; init; } = -1;
}
