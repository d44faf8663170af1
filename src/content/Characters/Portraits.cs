/*
 * Draws round badge portraits, one for the player and one for each persona, and keeps them as
 * sprites in the art cache. Draw makes the texture and PaintBadge lays down the disc, moves the
 * origin to the bridge of the nose and clips what follows. The callback it is given then paints
 * either the helmet or a persona from back to front. Shapes that come in pairs are written for one
 * side and painted twice by BothSides.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Characters;

/// <summary>Head and shoulders on a round badge. Shapes are given in pixels from the bridge of the nose, y down.</summary>
public static partial class Portraits
{
    private const int Side = 256;
    private const float WorldSize = 4.4f;
    private const float EyeLine = 132;
    /// <summary>
    /// Frame repeats these sizes as plain numbers: 132 for the eye line, 114 for the radius and 2
    /// for the drop, so they must change together. The dark ring adds 7 to the radius, and its
    /// lowest point is 132 + 2 + 121 = 255, just inside the 256 pixels.
    /// </summary>
    private const float BadgeRadius = 114;
    private const float BadgeDrop = 2;

    /// <summary>The lower half of the badge and everything above it, so that hats and hair may stick out.</summary>
    private const string Frame = "M-128 -132 H128 V2 H114 A114 114 0 0 1 -114 2 H-128 Z";

    private const string Head = "M-60 -14 C-60 -92 60 -92 60 -14 V8 C60 50 30 68 0 68 C-30 68 -60 50 -60 8 Z";
    private const string Shoulders = "M-88 130 C-88 86 -56 76 -22 72 H22 C56 76 88 86 88 130 Z";

    /// <summary>The player, who never takes the helmet off.</summary>
    public static Sprite You => Draw("you", Theme.Steel, PaintDriver);

    /// <summary>
    /// The name is the cache key, so each persona needs its own, and none may be called "you",
    /// which is the player's.
    /// </summary>
    public static Sprite Of(Persona persona) => Draw(persona.Name, persona.Colors.Backdrop, painter => PaintPersona(painter, persona));

    /// <summary>Size and pivot count over a rival's car, where the badge stands on the health indicator.</summary>
    private static Sprite Draw(string name, Color backdrop, Action<Painter> paint) => ArtCache.Get((nameof(Portraits), name), () =>
        new Sprite(Painter.Texture(Side, Side, painter => PaintBadge(painter, backdrop, paint)))
        {
            // Makes the whole texture 4.4 units wide, at about 58 pixels to the unit, so a change
            // of Side alters the sharpness and not the size.
            PixelsPerUnit = Side / WorldSize,
            Pivot = new Vector2(0.5f, 0.28f),
        });

    private static void PaintBadge(Painter painter, Color backdrop, Action<Painter> paint)
    {
        using var origin = painter.Moved(Side / 2f, EyeLine);
        var glow = Brush.Radial(new Vector2(0, -20), 140, Color.Mix(backdrop, Color.White, 0.35f), backdrop, backdrop.Shaded(0.85f));
        // The disc and its ring are painted before the clip is set, since Frame would cut the ring
        // off along the lower half.
        painter.Circle(0, BadgeDrop, BadgeRadius + 7, Theme.Ink).Circle(0, BadgeDrop, BadgeRadius, glow);
        using var frame = painter.Clipped(Frame);
        paint(painter);
    }

    private static void PaintPersona(Painter painter, Persona persona)
    {
        // The order is the layering: hair behind falls at the back of the shoulders, the face
        // covers the top of the neck, and the hat goes over the hair.
        PaintHairBehind(painter, persona);
        PaintClothes(painter, persona);
        PaintFace(painter, persona);
        PaintHair(painter, persona);
        PaintHeadwear(painter, persona);
    }

    private static void BothSides(this Painter painter, Action paint)
    {
        // The action runs twice, the second time with x negated, so it should describe the side
        // where x is positive and do nothing but paint.
        paint();
        using var mirrored = painter.Scaled(-1, 1);
        paint();
    }

    /// <summary>
    /// The gradient slants from upper left to lower right, from a lighter tone through the colour
    /// itself to a darker one.
    /// </summary>
    private static Brush Lit(Color color, float top, float bottom) =>
        Brush.Linear(new Vector2(-20, top), new Vector2(20, bottom), Color.Mix(color, Color.White, 0.14f), color, color.Shaded(0.86f));

    private static void PaintClothes(Painter painter, Persona persona)
    {
        var colors = persona.Colors;
        // The square root softens the build: a girth of 1.44 widens the shoulders by 1.2. The
        // scale ends with this method, so the head keeps its width.
        using var build = painter.Scaled(MathF.Sqrt(persona.Girth), 1);
        painter.Path(Shoulders, colors.Shirt).Path("M-20 50 V76 Q0 98 20 76 V50 Z", colors.Crease);
        painter.BothSides(() => _ = persona.Outfit switch
        {
            Outfit.Dungarees => painter.Path("M30 73 L48 77 L44 104 V130 H-1 V102 H28 Z", colors.Clothes).Circle(36, 101, 5, Palette.Gold),
            Outfit.Waistcoat => painter.Path("M24 72 Q46 74 62 82 V130 H6 Z", colors.Clothes),
            _ => painter
                .Path("M22 72 C56 76 88 86 88 130 H6 L10 100 Z", colors.Clothes)
                .Path("M21 62 L40 72 L32 96 L12 92 Z", colors.Clothes.Shaded(0.75f))
                .Line(56, 84, 52, 120, colors.Shirt, 7),
        });
    }

    private static void PaintFace(Painter painter, Persona persona)
    {
        var colors = persona.Colors;
        // The ears come first, so that the head covers their inner halves.
        painter.BothSides(() => painter.Circle(61, 8, 13, colors.Skin).Circle(63, 8, 6, colors.Crease));
        painter.Path(Head, Lit(colors.Skin, -40, 130));
        if (persona.Has(Features.Beard))
        {
            painter.Path("M-61 0 Q-50 30 -26 28 H26 Q50 30 61 0 C68 58 36 86 0 86 C-36 86 -68 58 -61 0 Z", colors.Hair);
        }

        painter.BothSides(() => PaintHalfOfFace(painter, persona));
        // The glints are not mirrored: with the eyes at -25 and 25, both sit 3 pixels to the left
        // of their eye's middle, as if lit from one side.
        painter.Circle(-28, -3, 3.6f, Color.White).Circle(22, -3, 3.6f, Color.White).Oval(0, 20, 9, 6.5f, colors.Crease);
        PaintSmile(painter);
        if (persona.Has(Features.Moustache))
        {
            painter.BothSides(() => painter.Path("M-1 26 Q20 19 30 32 Q35 38 40 35 Q34 48 18 42 Q6 39 -1 35 Z", colors.Hair));
        }
    }

    private static void PaintSmile(Painter painter)
    {
        const string smile = "M-21 35 Q0 40 21 35 Q17 55 0 55 Q-17 55 -21 35 Z";
        // The clip trims tongue and teeth to the shape of the lips. It is lifted on return, before
        // the moustache is painted over the mouth.
        using var mouth = painter.Clipped(smile);
        painter.Fill(Palette.Mouth).Oval(0, 57, 12, 8, Palette.Tongue).Oval(0, 35, 24, 9, Palette.Enamel);
    }

    private static void PaintHalfOfFace(Painter painter, Persona persona)
    {
        var colors = persona.Colors;
        // A beard covers the cheeks, so the blush is left out.
        if (!persona.Has(Features.Beard))
        {
            painter.Oval(39, 24, 11, 7, Brush.Solid(colors.Blush).Blurred(3));
        }

        painter.Oval(25, 2, 8.5f, 11.5f, Palette.Pupil);
        painter.Path("M14 -20 Q26 -26 38 -19", Brush.Stroke(colors.Brows, persona.Has(Features.Lashes) ? 4.5f : 7));
        if (persona.Has(Features.Lashes))
        {
            painter.Path("M27 -7 Q34 -4 39 -9", Brush.Stroke(Palette.Pupil, 3.5f));
        }

        if (persona.Has(Features.Freckles))
        {
            var freckle = colors.Crease.Shaded(0.88f);
            painter.Circle(31, 21, 2, freckle).Circle(39, 26, 2, freckle).Circle(44, 19, 2, freckle);
        }

        if (persona.Has(Features.Glasses))
        {
            // The ring spans x from 6 to 46. The short line from 0 to 6 meets its mirror image as
            // the bridge, and the other runs from 46 to the side of the head.
            painter.Circle(26, 2, 20, Brush.Stroke(colors.Hat, 4)).Path("M0 -2 H6 M46 -2 L60 -6", Brush.Stroke(colors.Hat, 4));
        }

        if (persona.Has(Features.Earrings))
        {
            painter.Circle(63, 29, 8, Brush.Stroke(Palette.Gold, 4));
        }
    }

    private static void PaintDriver(Painter painter)
    {
        const string shell = "M-72 -6 C-72 -112 72 -112 72 -6 V30 C72 64 36 78 0 78 C-36 78 -72 64 -72 30 Z";
        const string visor =
            "M-58 -22 Q0 -34 58 -22 Q66 -20 65 -6 Q64 24 48 28 Q24 32 0 24 Q-24 32 -48 28 Q-64 24 -65 -6 Q-66 -20 -58 -22 Z";
        painter.Path(Shoulders, Theme.Text).BothSides(() => painter.Line(52, 84, 46, 124, Theme.Danger, 12));
        painter.Rect(-30, 60, 60, 30, Theme.Panel, 12).Path(shell, Lit(Theme.Accent, -80, 90));
        // The stripe starts at -100, above the top of the helmet, and is cut to its curve.
        using (painter.Clipped(shell))
        {
            painter.BothSides(
                () => painter.Rect(4, -100, 13, 74, Theme.Panel).Line(7, 48, 7, 62, Theme.Panel, 6).Line(21, 47, 21, 59, Theme.Panel, 6));
        }

        // The stroke straddles the visor's edge. The glass painted next covers its inner half,
        // which leaves an outline about 4 pixels wide.
        painter.Path(visor, Brush.Stroke(Theme.Ink, 8));
        using var glass = painter.Clipped(visor);
        painter.Fill(Brush.Linear(new Vector2(0, -30), new Vector2(0, 30), Theme.Blue, Color.Hex(0x1C3C6E)));
        painter.Line(-18, -36, -44, 36, Color.White.WithAlpha(0.4f), 16).Line(2, -36, -24, 36, Color.White.WithAlpha(0.4f), 6);
    }
}
