using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Skarvel.Gameplay.Career;

/// <summary>An authoring tool that strips a mesh of the blend shapes which a <see cref="RealCharacter"/> has no use for.</summary>
public sealed class OptimizeRealCharacter : Component
{
    private static readonly string[] UsedNames = ["Affricate", "Tight_O", "Blink", "Happy", "Sad", "Angry", "Fear", "Surprise"];

    [Authored] public Mesh mesh = null!;

    public static bool ToRemove(string name) => !Array.Exists(UsedNames, used => name.Contains(used, StringComparison.Ordinal));

    /// <summary>The shapes that stay move up, so map them afterwards.</summary>
    public void DefaultSizedButton()
    {
        foreach (var shape in mesh.BlendShapes.FindAll(shape => ToRemove(shape.Name)))
        {
            Log.Info("------- Removed blend: " + shape.Name);
            mesh.BlendShapes.Remove(shape);
        }
    }
}
