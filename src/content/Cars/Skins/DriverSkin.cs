using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Cars;

/// <summary>
/// A driver's picture: the helmet unrolled, with the face a quarter of the way across, above the colours of suit and gloves.
/// </summary>
internal sealed record DriverSkin(Color Shell, Color Stripe, Color Overalls)
{
    public static readonly Rect Helmet = new(0, 0, 1, 0.5f);
    public static readonly Rect Suit = new(0.25f, 0.8f, 0, 0);
    public static readonly Rect Gloves = new(0.75f, 0.8f, 0, 0);

    public Texture Paint() => Painter.Texture(128, 128, painter => painter
        .Fill(Shell)
        .Rect(0, 0, 128, 9, Stripe)
        .Rect(26, 0, 12, 24, Stripe)
        .Rect(90, 0, 12, 64, Stripe)
        .Rect(0, 44, 128, 5, Stripe)
        .Rect(8, 24, 48, 16, Brush.Linear(new(0, 24), new(0, 40), Color.Hex(0x3D6C96), CarColors.Shadow), 6)
        .Rect(0, 72, 64, 56, Overalls)
        .Rect(64, 72, 64, 56, Stripe));
}
