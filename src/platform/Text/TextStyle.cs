namespace Tarnwick.Platform.Text;

/// <summary>How a text is set. <paramref name="Size"/> is the height of an em, in whatever unit the layout is wanted in.</summary>
public readonly record struct TextStyle(float Size, FontWeight Weight = FontWeight.Bold, Alignment Alignment = Alignment.TopLeft)
{
    /// <summary>Lines break between words to stay within this width; 0 breaks at line feeds only.</summary>
    public float WrapWidth { get; init; }

    /// <summary>A multiple of the typeface's own line height.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether color and size tags are obeyed instead of shown.</summary>
    public bool IsRich { get; init; } = true;

    /// <summary>What a size tag's number is multiplied by, for layouts whose unit is not that of the tags.</summary>
    public float TagScale { get; init; } = 1;
}
