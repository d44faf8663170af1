using System;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Framework;

/// <summary>
/// Legacy widgets made of the <see cref="Kit"/>'s own shapes, and measured like it in canvas units with y up:
/// <c>hud.AddWidgetCorner("Keys", Alignment.TopRight).AddWidgetButton(Icon.Pause).Put(-84, -84)</c>.
/// Each is centred on its parent's origin and lies in front of what was added to that parent before.
/// </summary>
public static class Widgets
{
    /// <summary>World units to a canvas unit: the GUI camera sees 10 of them where the canvas has 1080.</summary>
    public const float Unit = 10f / 1080;

    /// <summary>The canvas draws a world unit of a sprite this large.</summary>
    private const float CanvasUnitsPerSpriteUnit = 100;

    private const float DepthStep = 0.002f;
    private const float ColliderDepth = 0.02f;

    /// <summary>Moves a widget to a point of its parent and keeps its depth.</summary>
    public static T Put<T>(this T widget, float x, float y) where T : SceneEntity
    {
        widget.Transform.LocalPosition = new Vector3(x * Unit, y * Unit, widget.Transform.LocalPosition.Z);
        return widget;
    }

    /// <summary>An empty object, to move or hide others together.</summary>
    public static SceneObject AddWidgetGroup(this SceneEntity parent, string name)
    {
        var earlier = parent.AllInChildren<Transform>(includeInactive: true).Count;
        return parent.AddChild(name).At(0, 0, -earlier * DepthStep);
    }

    /// <summary>
    /// A group of a HUD part that keeps to a corner or an edge of the window, and shrinks with the canvas in a narrow one.
    /// </summary>
    public static GuiComponent AddWidgetCorner(this SceneEntity parent, string name, Alignment place)
    {
        var corner = parent.AddWidgetGroup(name);
        if (parent.InParents<CanvasScaleFollower>() is null)
        {
            corner.Add<CanvasScaleFollower>();
        }

        return corner.Add<GuiComponent>(
            widget => (widget.UseScreenPosition, widget.ScreenPosition) = (true, new Vector3(place.ToFraction(), 1)));
    }

    /// <summary>Any sprite at a size; one with a border is sliced.</summary>
    public static SpriteVisual AddWidgetSprite(
        this SceneEntity parent, string name, Sprite sprite, float width, float height, Color? color = null) =>
        parent.AddWidgetGroup(name).Add<SpriteVisual>(visual =>
        {
            (visual.Sprite, visual.Color) = (sprite, color ?? Color.White);
            (visual.Size, visual.BorderScale) = (new Vector2(width, height) * Unit, CanvasUnitsPerSpriteUnit * Unit);
        });

    /// <summary>A sprite at its own size, such as one from <see cref="Paint"/>.</summary>
    public static SpriteVisual AddWidgetPicture(this SceneEntity parent, string name, Sprite? sprite) =>
        parent.AddWidgetGroup(name).Add<SpriteVisual>(visual => visual.Sprite = sprite);

    /// <summary>A flat rounded plate, see-through for the HUD unless it is given another colour.</summary>
    public static SpriteVisual AddWidgetCard(this SceneEntity parent, string name, float width, float height, Color? color = null) =>
        parent.AddWidgetSprite(name, Shapes.Rounded, width, height, color ?? Theme.Glass);

    /// <inheritdoc cref="Kit.AddIcon"/>
    public static SpriteVisual AddWidgetIcon(this SceneEntity parent, Icon icon, float size = Theme.IconSize, Color? color = null) =>
        parent.AddWidgetSprite(
            "Icon",
            size > Icons.LargestSmall ? Icons.Large(icon) : Icons.Of(icon),
            size,
            size,
            Icons.HasOwnColors(icon) ? null : color ?? Theme.Text);

    /// <summary>
    /// Bold text with the point that <paramref name="align"/> names on its origin. Give it a shadow where it has no plate.
    /// </summary>
    public static WorldText AddWidgetText(
        this SceneEntity parent,
        string text,
        float size = Theme.BodySize,
        Color? color = null,
        Alignment align = Alignment.Center,
        bool shadow = false) =>
        parent.AddWidgetGroup("Text").Add<WorldText>(label =>
        {
            (label.Text, label.Color, label.Alignment, label.Em) = (text, color ?? Theme.Text, align, size * Unit);
            label.Shadow = shadow ? Theme.Ink : null;
        });

    /// <summary>A button named after its text.</summary>
    public static Button AddWidgetButton(
        this SceneEntity parent, string text, ButtonStyle style = ButtonStyle.Secondary, Icon? icon = null, float width = Theme.ButtonWidth)
    {
        var face = parent.AddWidgetButtonFace(text, style, width, Theme.ButtonHeight);
        var lift = LiftOf(style);
        var label = face.AddWidgetText(text, Theme.ButtonTextSize, Kit.InkOf(style))
            .Put(icon is null ? 0 : (Theme.IconSize + Theme.Gap) / 2, lift);
        if (icon is { } sign)
        {
            face.AddWidgetIcon(sign, color: Kit.InkOf(style)).Put(-((label.LocalBounds.Size.X / Unit) + Theme.Gap) / 2, lift);
        }

        return face.MakeWidgetButton<Button>();
    }

    /// <summary>A square button named after its icon.</summary>
    public static Button AddWidgetButton(
        this SceneEntity parent, Icon icon, ButtonStyle style = ButtonStyle.Secondary, float size = Theme.ButtonHeight)
    {
        var face = parent.AddWidgetButtonFace(icon.ToString(), style, size, size);
        face.AddWidgetIcon(icon, size * 0.56f, Kit.InkOf(style)).Put(0, LiftOf(style));
        return face.MakeWidgetButton<Button>();
    }

    /// <summary>The empty face of a button, for one with a content or a class of its own.</summary>
    public static SpriteVisual AddWidgetButtonFace(this SceneEntity parent, string name, ButtonStyle style, float width, float height) =>
        parent.AddWidgetSprite(name, style == ButtonStyle.Glass ? Shapes.Rounded : Shapes.Raised, width, height, Kit.FaceOf(style));

    /// <summary>Makes any sprite a button that answers hover and press.</summary>
    public static T MakeWidgetButton<T>(this SpriteVisual face) where T : Button, new()
    {
        face.AddHitBox();
        return face.SceneObject.Add<T>(
            button => (button.PressDownScale, button.HoverTint) = (new Vector3(0.96f, 0.96f, 1), Color.Grey(1.15f)));
    }

    /// <summary>Lets the widget on a sprite's object be pressed anywhere on that sprite.</summary>
    public static BoxCollider AddHitBox(this SpriteVisual face) =>
        face.SceneObject.Add<BoxCollider>(
            box => (box.Center, box.Size) = (face.LocalBounds.Center, face.LocalBounds.Size with { Z = ColliderDepth }));

    /// <summary>A key of the keyboard with its name on it.</summary>
    public static SpriteVisual AddWidgetKeyCap(this SceneEntity parent, string key, float size = 40)
    {
        var cap = parent.AddWidgetSprite($"Key {key}", Shapes.Raised, size, size, Theme.Text);
        var label = cap.AddWidgetText(key, size * 0.48f, Theme.Ink).Put(0, size * 0.045f);
        cap.Size = Vector2.Max(cap.Size!.Value, new Vector2(label.LocalBounds.Size.X + (size * 0.44f * Unit), 0));
        cap.BorderScale *= size / 72;
        return cap;
    }

    /// <summary>A bar that grows from the left in a dark track. The track, which is the bar's parent, is centred on (x, y).</summary>
    public static Bar AddWidgetBar(
        this SceneEntity parent, string name, Color color, float x, float y, float width = 320, float height = 24)
    {
        var inset = height / 8;
        var length = width - (2 * inset);
        var bar = parent.AddWidgetSprite(name, Shapes.Pill, width, height, Theme.Well).Put(x, y).AddWidgetGroup("Bar").Put(-length / 2, 0);
        bar.AddWidgetSprite("Fill", Shapes.Gloss, length, height - (2 * inset), color).Put(length / 2, 0);
        bar.Transform.LocalScale = Vector3.One with { X = 0 };
        return bar.Add<Bar>(progress => progress.MaxScale = Vector2.One);
    }

    /// <summary>A rounded block that has its size and colour in it, as the sprites of a segmented bar must.</summary>
    public static Sprite Segment(int width, int height, Color color) =>
        ArtCache.Get(
            (nameof(Segment), width, height, color),
            () => Paint(width, height, painter => painter.Rect(0.5f, 0.5f, width - 1, height - 1, color, radius: 4)));

    /// <summary>An icon that has its size and colour in it, for code that makes or tints sprite objects itself.</summary>
    public static Sprite Sign(Icon icon, int size, Color color) =>
        ArtCache.Get((nameof(Sign), icon, size, color), () => Paint(size, size, painter => Icons.Paint(painter, icon, 0, 0, size, color)));

    /// <summary>Paints a sprite in canvas units, finely enough for a large window. Cache it.</summary>
    /// <param name="isOnDemand">
    /// Whether it is painted only once it is drawn, for a large picture of a screen that every scene builds and few open: painted
    /// ahead, it would take megabytes at every load.
    /// </param>
    public static Sprite Paint(int width, int height, Action<Painter> paint, int density = 2, bool isOnDemand = false)
    {
        void PaintScaled(Painter painter)
        {
            using var scale = painter.Scaled(density);
            paint(painter);
        }

        var (pixelsWide, pixelsHigh, pixelsPerUnit) = (width * density, height * density, density / Unit);
        return isOnDemand
            ? Painter.SpriteOnDemand(pixelsWide, pixelsHigh, PaintScaled, pixelsPerUnit)
            : Painter.Sprite(pixelsWide, pixelsHigh, PaintScaled, pixelsPerUnit: pixelsPerUnit);
    }

    private static float LiftOf(ButtonStyle style) => style == ButtonStyle.Glass ? 0 : Shapes.Lip / 2;
}
