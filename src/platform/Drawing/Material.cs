namespace Tarnwick.Platform.Drawing;

public enum Blending
{
    Opaque,

    /// <summary>Opaque with holes where alpha is below one half: fences, leaves.</summary>
    Cutout,
    Transparent,
    Additive,
}

/// <summary>How a surface looks: texture × colour × vertex colour × the renderer's tint. Materials compare by identity.</summary>
public sealed class Material : Asset
{
    [Authored] public Texture? Texture;
    [Authored] public Color Color = Color.White;
    [Authored] public Blending Blending;

    /// <summary>0 is matt; 1 is car paint, with a highlight and the sky in it.</summary>
    [Authored] public float Gloss;

    /// <summary>Shown at full brightness, whatever the light.</summary>
    [Authored] public bool Unlit;

    [Authored] public bool TwoSided;

    /// <summary>For backdrops that have their haze painted in.</summary>
    [Authored] public bool IgnoresFog;
}
