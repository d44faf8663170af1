namespace Zarn.UI;

/// <summary>Where an animated view stands: gone, coming in, shown, or going away.</summary>
public enum AoState
{
    Inactive,
    Show,
    Active,
    Hide,
}
