namespace Tarnwick.Platform.Ui;

/// <summary>How a control looks to the pointer.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>The tint of a control's graphic in each state (above 1 brightens), and the real seconds that a change takes.</summary>
public readonly record struct ControlColors(Color Normal, Color Hovered, Color Pressed, Color Disabled, float FadeSeconds)
{
    public static ControlColors Default => new(Color.White, Color.Grey(1.12f), Color.Grey(0.82f), Color.Grey(0.7f).WithAlpha(0.5f), 0.08f);

    public Color Of(ControlState state) => state switch
    {
        ControlState.Hovered => Hovered,
        ControlState.Pressed => Pressed,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}
