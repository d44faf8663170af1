using Tarnwick.Platform;

namespace Orbel.Painting;

/// <summary>The brush of a scene: its colour and tool. One for each scene.</summary>
public class PaintController : Component
{
    [Authored] public Color brushColor = Color.Hex(0xD6452B);
    [Authored] public PaintTool tool;
}
