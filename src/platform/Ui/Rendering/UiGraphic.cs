namespace Tarnwick.Platform.Ui;

/// <summary>Something drawn in a rectangle of a canvas. Later siblings lie on top, and children on top of their parent.</summary>
public abstract class UiGraphic : UiElement
{
    [Authored] public Color Color = Color.White;

    /// <summary>Whether the pointer stops at its rectangle, however transparent it is.</summary>
    [Authored] public bool TakesPresses;

    private Glide tint = Glide.AtOne;

    private protected UiGraphic()
    {
    }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A second colour that multiplies the own one, as controls use to show their state.</summary>
    public Color Tint => tint.Value is var value ? new Color(value.X, value.Y, value.Z, value.W) : default;

    /// <summary>Changes <see cref="Tint"/> over real seconds.</summary>
    public void FadeTint(Color target, float seconds) => tint = tint.Toward(target.ToVector(), seconds);

    /// <summary>Changes the alpha of <see cref="Tint"/> over real seconds.</summary>
    public void FadeTintAlpha(float target, float seconds) => tint = tint.Toward(tint.To with { W = target }, seconds);

    internal abstract void Draw(DrawList list);
}
