using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Ui;

/// <summary>
/// The pieces that every screen is built from. Each is added as a child in the middle of its parent; <see cref="Placing"/> moves it.
/// Only panels, backdrops and controls take presses.
/// </summary>
public static partial class Kit
{
    /// <summary>Makes an object the root of a scaled canvas: an overlay, or one in front of a camera.</summary>
    public static UiCanvas MakeCanvas(this SceneObject root, int sortingOrder = 0, SceneCamera? camera = null)
    {
        UiRect.Of(root);
        root.Add<UiScaler>();
        root.Add<UiHitTester>();
        return root.Add<UiCanvas>(canvas => (canvas.SortingOrder, canvas.Camera) = (sortingOrder, camera));
    }

    /// <summary>An empty rectangle, to group or line up others.</summary>
    public static UiRect AddBox(this SceneEntity parent, string name) => UiRect.Of(parent.AddChild(name));

    /// <summary>A row that is as large as what it holds.</summary>
    public static UiRect AddRow(this SceneEntity parent, string name, float spacing = Theme.Gap, Alignment align = Alignment.Center) =>
        parent.AddBox(name).Row(spacing, align: align, fit: Fit.Both);

    /// <summary>A column that is as large as what it holds.</summary>
    public static UiRect AddColumn(this SceneEntity parent, string name, float spacing = Theme.Gap, Alignment align = Alignment.Top) =>
        parent.AddBox(name).Column(spacing, align: align, fit: Fit.Both);

    /// <summary>Pushes its neighbours in a row or a column apart.</summary>
    public static UiRect AddSpacer(this SceneEntity parent) => parent.AddBox("Spacer").Sized(0).Flex();

    /// <summary>A sprite at its own size, or without one a plain rectangle.</summary>
    public static UiImage AddImage(this SceneEntity parent, string name, Sprite? sprite = null, Color? color = null)
    {
        var image = parent.AddBox(name).SceneObject.Add<UiImage>();
        (image.Sprite, image.Color, image.TakesPresses) = (sprite, color ?? Color.White, false);
        image.SizeToSprite();
        return image;
    }

    /// <summary>A flat rounded rectangle: a card on a panel, or with <see cref="Theme.Glass"/> a plate of the HUD.</summary>
    public static UiImage AddCard(this SceneEntity parent, string name, Color? color = null, float radius = Theme.ControlRadius)
    {
        var card = parent.AddImage(name, Shapes.Rounded, color ?? Theme.Card);
        card.BorderScale = radius / Theme.ControlRadius;
        return card;
    }

    /// <summary>A rectangle with fully round ends.</summary>
    public static UiImage AddPill(this SceneEntity parent, string name, Color color) => parent.AddImage(name, Shapes.Pill, color);

    /// <summary>A rounded outline over the whole of its parent, as around a selected card.</summary>
    public static UiImage AddFrame(this SceneEntity parent, Color? color = null, float radius = Theme.ControlRadius)
    {
        var frame = parent.AddImage("Frame", Shapes.Frame, color ?? Theme.Accent).Stretch().Floating();
        frame.BorderScale = radius / Theme.ControlRadius;
        return frame;
    }

    /// <summary>The charcoal panel of dialogs and menus, with a soft shadow and a fine rim.</summary>
    public static UiImage AddPanel(this SceneEntity parent, string name, Color? color = null)
    {
        var panel = parent.AddImage(name, Shapes.Panel, color ?? Theme.Panel).Sized(720, 480);
        (panel.Overhang, panel.TakesPresses) = (Shapes.PanelShadow, true);
        panel.SceneObject.Add<UiImage>(
            rim => (rim.Sprite, rim.Color, rim.TakesPresses) = (Shapes.Rim, Color.White.WithAlpha(0.09f), false));
        return panel;
    }

    /// <summary>Dims the whole parent and keeps presses from what lies behind.</summary>
    public static UiImage AddBackdrop(this SceneEntity parent, float opacity = 0.72f)
    {
        var backdrop = parent.AddImage("Backdrop", color: Theme.Ink.WithAlpha(opacity)).Stretch().Floating();
        backdrop.TakesPresses = true;
        return backdrop;
    }

    /// <summary>Bold text that is as large as it needs to be. Once given a size, it shrinks to stay within that.</summary>
    public static UiText AddLabel(
        this SceneEntity parent, string text, float size = Theme.BodySize, Color? color = null, Alignment align = Alignment.Center)
    {
        var label = parent.AddBox("Label").SceneObject.Add<UiText>();
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, size, color ?? Theme.Text, align);
        (label.Fit, label.ShrinksToFit) = (Fit.Both, true);
        UiLayout.Rebuild(label);
        return label;
    }

    /// <summary>Running text in the lighter weight, wrapped at a width and as high as it needs to be.</summary>
    public static UiText AddParagraph(
        this SceneEntity parent,
        string text,
        float width,
        float size = Theme.BodySize,
        Color? color = null,
        Alignment align = Alignment.Center)
    {
        var paragraph = parent.AddLabel(text, size, color, align).Wide(width).Named("Text");
        (paragraph.Wraps, paragraph.Weight, paragraph.LineSpacing) = (true, FontWeight.Medium, 1.15f);
        UiLayout.Rebuild(paragraph);
        return paragraph;
    }

    /// <summary>Gives text a dark edge and a shadow, so that it reads over sky and dirt.</summary>
    public static UiText Outlined(this UiText label)
    {
        (label.Outline, label.Shadow) = (Theme.Ink, Color.Black.WithAlpha(0.45f));
        return label;
    }

    /// <summary>The colour is ignored by the icons that have their own.</summary>
    public static UiImage AddIcon(this SceneEntity parent, Icon icon, float size = Theme.IconSize, Color? color = null)
    {
        var sprite = size > Icons.LargestSmall ? Icons.Large(icon) : Icons.Of(icon);
        var image = parent.AddImage("Icon", sprite, Icons.HasOwnColors(icon) ? Color.White : color ?? Theme.Text).Sized(size);
        image.KeepsAspect = true;
        return image;
    }

    /// <summary>An icon and a figure on a dark pill, as for money. It grows with its text.</summary>
    public static Chip AddChip(
        this SceneEntity parent, string name, Icon icon, string text, float height = Theme.FieldHeight, Color? iconColor = null)
    {
        var pill = parent.AddPill(name, Theme.Glass).Tall(height).Row(height / 6, fit: Fit.Width);
        pill.Require<UiLayout>().Padding = new Vector4(height * 0.18f, 0, height * 0.4f, 0);
        return new Chip(pill, pill.AddIcon(icon, height * 0.7f, iconColor), pill.AddLabel(text, height / 2));
    }

    /// <summary>A gauge: place its track and set the <see cref="UiImage.Fill"/> of its fill.</summary>
    public static Gauge AddBar(
        this SceneEntity parent, string name, Color? color = null, float fill = 1, float width = 320, float height = 24)
    {
        var track = parent.AddPill(name, Theme.Well).Sized(width, height);
        var level = track.AddImage("Fill", Shapes.Gloss, color ?? Theme.Accent).Stretch(height / 8);
        level.Fill = fill;
        return new Gauge(track, level);
    }

    /// <summary>A key of the keyboard with its name on it.</summary>
    public static UiImage AddKeyCap(this SceneEntity parent, string key, float size = 40)
    {
        var cap = parent.AddBlankKeyCap($"Key {key}", size);
        cap.AddLabel(key, size * 0.48f, Theme.Ink);
        return cap;
    }

    /// <summary>A key of the keyboard with a sign on it, such as an arrow.</summary>
    public static UiImage AddKeyCap(this SceneEntity parent, Icon key, float size = 40)
    {
        var cap = parent.AddBlankKeyCap($"Key {key}", size);
        cap.AddIcon(key, size * 0.55f, Theme.Ink);
        return cap;
    }

    private static UiImage AddBlankKeyCap(this SceneEntity parent, string name, float size)
    {
        var cap = parent.AddImage(name, Shapes.Raised, Theme.Text).Sized(size).Row(fit: Fit.Width).AtLeast(size, size);
        cap.BorderScale = size / 72;
        cap.Require<UiLayout>().Padding = new Vector4(0.22f, 0.09f, 0.22f, 0) * size;
        return cap;
    }
}

/// <summary>The parts of a bar.</summary>
public sealed record Gauge(UiImage Track, UiImage Fill);

/// <summary>The parts of a figure with an icon.</summary>
public sealed record Chip(UiImage Pill, UiImage Icon, UiText Label);
