namespace Tarnwick.Platform;

/// <summary>A text file shipped with the game.</summary>
public sealed class TextResource(string text) : Asset
{
    public string Text { get; } = text;
}
