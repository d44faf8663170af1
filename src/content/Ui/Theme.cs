using Tarnwick.Platform;

namespace Tarnwick.Content.Ui;

/// <summary>The colours and measures of every screen. Measures are canvas units, of which 1920 by 1080 are always in view.</summary>
public static class Theme
{
    /// <summary>Everything is spaced in multiples of this.</summary>
    public const float Grid = 8;
    public const float Gap = 2 * Grid;
    public const float Padding = 4 * Grid;

    /// <summary>What stays free along the edges of the window.</summary>
    public const float Margin = 5 * Grid;

    public const float PanelRadius = 24;
    public const float ControlRadius = 16;
    public const float ButtonWidth = 360;
    public const float ButtonHeight = 88;
    public const float FieldHeight = 64;
    public const float IconSize = 48;

    public const float TitleSize = 64;
    public const float HeadingSize = 44;
    public const float ButtonTextSize = 36;
    public const float BodySize = 30;
    public const float CaptionSize = 24;

    /// <summary>The darkest charcoal: backdrops, outlines, and text on yellow.</summary>
    public static Color Ink => Color.Hex(0x14161A);

    public static Color Panel => Color.Hex(0x23262D);

    /// <summary>A card or a row that lies on a panel.</summary>
    public static Color Card => Color.Hex(0x31353E);

    /// <summary>A recess in a panel: tracks and fields.</summary>
    public static Color Well => Color.Hex(0x16181D);

    /// <summary>A panel of the HUD: the match shows through it too faintly for a crowd to disturb the reading.</summary>
    public static Color Glass => Panel.WithAlpha(0.95f);

    public static Color Steel => Color.Hex(0x4A505D);

    /// <summary>Safety yellow, for the one main action.</summary>
    public static Color Accent => Color.Hex(0xFFC61A);

    public static Color Text => Color.Hex(0xF6F2E8);

    public static Color MutedText => Color.Hex(0xA6ACB8);

    public static Color Danger => Color.Hex(0xE5483B);

    public static Color Success => Color.Hex(0x4DBF5C);

    /// <summary>Nitro, diamonds and links.</summary>
    public static Color Blue => Color.Hex(0x3DB8F5);

    public static Color Orange => Color.Hex(0xFF8A24);

    public static Color Silver => Color.Hex(0xCDD3DC);

    public static Color Bronze => Color.Hex(0xD18A4C);
}
