using System;
using System.Numerics;
using Tarnwick.Platform.Text;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// Lines up its active children, each at its own size: a row from left to right or a column from the top down.
/// It is rebuilt before every drawn frame, and at once by <see cref="Rebuild"/>.
/// </summary>
public sealed class UiLayout : UiElement, ISelfSizing
{
    [Authored] public bool IsColumn;

    [Authored] public float Spacing;

    /// <summary>Left, bottom, right, top.</summary>
    [Authored] public Vector4 Padding;

    [Authored] public Alignment Alignment = Alignment.Center;

    /// <summary>Children take the full breadth, except those that fit their own content in that direction.</summary>
    [Authored] public bool Stretches;

    [Authored] public Fit Fit { get; set; }

    private int Along => IsColumn ? 1 : 0;

    private int Across => 1 - Along;

    private Vector2 PaddingSize => new(Padding.X + Padding.Z, Padding.Y + Padding.W);

    /// <summary>Sizes and places everything at and below an object now, also in a template.</summary>
    public static void Rebuild(SceneEntity root)
    {
        SelfSizingOf(root)?.Arrange();
        foreach (var child in root.Transform.ChildList)
        {
            if (child.Host.Active)
            {
                Rebuild(child);
            }
        }
    }

    void ISelfSizing.Arrange()
    {
        using var members = Scratch<Member>.Rent();
        foreach (var child in Transform.ChildList)
        {
            if (child.Host.Active && child.Get<UiRect>() is { } rect && child.Get<UiLayoutItem>() is var item and not { IsIgnored: true })
            {
                members.Items.Add(new Member(rect, SelfSizingOf(child), item?.MinSize ?? default, item?.Flex ?? 0));
            }
        }

        var content = Vector2.Zero;
        var flex = 0f;
        content[Along] = Spacing * Math.Max(members.Items.Count - 1, 0);
        foreach (var member in members.Items)
        {
            var size = Measure(member);
            content[Along] += size[Along];
            content[Across] = MathF.Max(content[Across], size[Across]);
            flex += member.Flex;
        }

        FitAround(UiRect, Fit, content + PaddingSize);
        var room = Rect.Between(UiRect.Rect.Min + new Vector2(Padding.X, Padding.Y), UiRect.Rect.Max - new Vector2(Padding.Z, Padding.W));
        var spare = room.Size[Along] - content[Along];
        var share = flex > 0 ? MathF.Max(spare, 0) / flex : 0;
        var fraction = Alignment.ToFraction();
        var used = (spare - (share * flex)) * (IsColumn ? 1 - fraction.Y : fraction.X);
        foreach (var member in members.Items)
        {
            used += Place(member, room, used, share) + Spacing;
        }
    }

    /// <summary>Gives a rectangle the size of its content in the fitting directions, but no less than its minimum.</summary>
    internal static void FitAround(UiRect rect, Fit fit, Vector2 content)
    {
        var size = Vector2.Max(content, rect.Get<UiLayoutItem>()?.MinSize ?? default);
        rect.Size = new Vector2(Fits(fit, 0) ? size.X : rect.Width, Fits(fit, 1) ? size.Y : rect.Height);
    }

    private static bool Fits(Fit fit, int axis) => ((int)fit & (1 << axis)) != 0;

    private static ISelfSizing? SelfSizingOf(SceneEntity entity) => entity.Get<ISelfSizing>() is { Enabled: true } sizing ? sizing : null;

    private bool IsStretched(Member member) => Stretches && !Fits(member.Sizing?.Fit ?? Fit.None, Across);

    /// <summary>The room that a member asks for.</summary>
    private Vector2 Measure(Member member)
    {
        // A wrapped text knows its height only once it has its width.
        if (IsStretched(member))
        {
            var stretched = member.Rect.Size;
            stretched[Across] = MathF.Max(UiRect.Size[Across] - PaddingSize[Across], member.MinSize[Across]);
            member.Rect.Size = stretched;
        }

        member.Sizing?.Arrange();
        var size = Vector2.Max(member.Rect.Size, member.MinSize);
        size[Along] = member.Flex > 0 ? member.MinSize[Along] : size[Along];
        size[Across] = IsStretched(member) ? member.MinSize[Across] : size[Across];
        return size;
    }

    /// <summary>Returns the length that the member took.</summary>
    private float Place(Member member, Rect room, float used, float share)
    {
        var rect = member.Rect;
        var size = Vector2.Max(rect.Size, member.MinSize);
        size[Along] = member.Flex > 0 ? member.MinSize[Along] + (member.Flex * share) : size[Along];
        size[Across] = IsStretched(member) ? MathF.Max(room.Size[Across], member.MinSize[Across]) : size[Across];

        var corner = room.Min + ((room.Size - size) * Alignment.ToFraction());
        corner[Along] = IsColumn ? room.Max.Y - used - size.Y : room.X + used;
        rect.AnchorMin = rect.AnchorMax = Vector2.UnitY;
        rect.ExtraSize = size;
        rect.AnchoredPosition = corner + (size * rect.Pivot) - new Vector2(UiRect.Rect.X, UiRect.Rect.Max.Y);
        return size[Along];
    }

    private readonly record struct Member(UiRect Rect, ISelfSizing? Sizing, Vector2 MinSize, float Flex);
}
