/*
 * Paints the hair and hats of a persona's portrait in the pixel frame of the badge, with y down
 * from the bridge of the nose. PaintPersona calls PaintHairBehind before clothes and face, so that
 * they cover it, and PaintHair and then PaintHeadwear after the face. Each method picks its shapes
 * by the persona's hairdo or headwear.
 */
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;

namespace Tarnwick.Content.Characters;

// Hair and hats.
public static partial class Portraits
{
    private const string PartedFringe = "M-63 4 C-78 -104 78 -104 63 4 Q56 -30 24 -48 Q-6 -26 -52 -28 Q-58 -14 -63 4 Z";
    private const string ShortHair = "M-62 2 C-76 -100 76 -100 62 2 L54 -4 Q54 -34 40 -44 Q0 -52 -40 -44 Q-54 -34 -54 -4 Z";

    private static void PaintHairBehind(Painter painter, Persona persona)
    {
        // Hair behind the head is darkened to 0.85, which sets it off from the lit hair in front.
        var (hair, tie) = (persona.Colors.Hair.Shaded(0.85f), persona.Colors.Hat);
        switch (persona.Hairdo)
        {
            case Hairdo.Bob:
                painter.Path("M-78 -10 C-78 -108 78 -108 78 -10 Q86 50 64 64 H-64 Q-86 50 -78 -10 Z", hair);
                break;
            case Hairdo.Ponytail:
                painter.Path("M30 -70 C60 -112 112 -80 100 -26 Q92 14 102 40 Q62 30 60 -30 Z", hair);
                break;
            case Hairdo.Pigtails:
                painter.BothSides(() => painter.Path("M60 -16 C100 -26 112 24 92 66 Q62 46 66 6 Z", hair).Circle(70, -12, 9, tie));
                break;
            case Hairdo.Bun:
                painter.Circle(0, -92, 34, hair).Rect(-24, -86, 48, 16, tie, 8);
                break;
        }
    }

    private static void PaintHair(Painter painter, Persona persona)
    {
        var hair = Lit(persona.Colors.Hair, -100, 10);
        // Every hairdo gets one of two base shapes, and the switch only adds to it. Crop and bun
        // need nothing more in front.
        painter.Path(persona.Hairdo is Hairdo.Ponytail or Hairdo.Pigtails ? PartedFringe : ShortHair, hair);
        switch (persona.Hairdo)
        {
            case Hairdo.Bob:
                painter.Path("M-58 34 Q-74 20 -72 -14 C-72 -102 72 -102 72 -14 Q74 20 58 34 L52 -28 Q0 -36 -52 -28 Z", hair);
                break;
            case Hairdo.Quiff:
                painter.Path(
                    "M-52 -40 C-66 -84 -30 -100 -8 -100 L-14 -90 Q24 -112 54 -104 L42 -92 Q62 -94 74 -84 Q62 -40 10 -38 Q-24 -50 -52 -40 Z",
                    hair);
                break;
            case Hairdo.Curls:
                // The arc is measured with y up and the painter's y runs down, hence the minus
                // sign. The first curl, at 4 degrees, has a Y of about 28 and is painted at (58,
                // -28), beside the temple.
                foreach (var curl in Outlines.Arc(new(0, 24), 58, 4, 176, steps: 7))
                {
                    painter.Circle(curl.X, -curl.Y, 20, hair);
                }

                break;
        }
    }

    private static void PaintHeadwear(Painter painter, Persona persona)
    {
        var (hat, trim) = (Lit(persona.Colors.Hat, -110, -10), persona.Colors.Hat.Shaded(0.78f));
        // The switch is there for its painting: the chosen arm paints as it is evaluated, and the
        // result is dropped. Within an arm later shapes cover earlier ones, so the cowboy hat's
        // brim comes after its crown and band. A bare head paints nothing.
        _ = persona.Headwear switch
        {
            Headwear.Cap => painter
                .Path("M-65 -34 C-68 -112 68 -112 65 -34 Z", hat)
                .Path("M-70 -28 Q-60 -52 0 -54 Q60 -52 70 -28 Q0 -42 -70 -28 Z", trim)
                .Star(0, -71, 14, Theme.Text),
            Headwear.CowboyHat => painter
                .Path("M-54 -46 Q-52 -112 -28 -114 Q0 -100 28 -114 Q52 -112 54 -46 Z", hat)
                .Rect(-53, -66, 106, 20, persona.Colors.Clothes)
                .Path("M-108 -72 Q-84 -50 0 -54 Q84 -50 108 -72 Q112 -30 0 -32 Q-112 -30 -108 -72 Z", hat),
            Headwear.Beanie => painter
                .Path("M-62 -44 C-62 -118 62 -118 62 -44 Z", hat)
                .Path("M-66 -50 Q0 -68 66 -50 V-24 Q0 -42 -66 -24 Z", trim),
            Headwear.Headband => painter.Path("M-58 -52 Q0 -76 58 -52 L64 -34 Q0 -58 -64 -34 Z", hat),
            _ => painter,
        };
    }
}
