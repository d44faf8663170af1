namespace Orbel.Painting;

/// <summary>What a stroke does: lay on the brush colour, or clear the surface.</summary>
public enum PaintTool
{
    Brush,
    Eraser,
}
