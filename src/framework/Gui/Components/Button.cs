using System.Numerics;
using BrontalEngine.Audio;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Sound;

namespace BrontalEngine.Gui.Components;

/// <summary>A sprite button that shrinks while pressed, sounds, and can open a menu or repeat its click while held.</summary>
public class Button : GuiComponent
{
    /// <summary>Seconds a press must last before it repeats.</summary>
    public const float RapidFireDelay = 0.5f;

    /// <summary>Activated by every click.</summary>
    [Authored] public Menu? MenuEnable;

    /// <summary>Replaces the audio manager's button sound.</summary>
    [Authored] public SoundClip? ClickSound;

    /// <summary>Clicks at the press and then repeatedly, instead of at the release.</summary>
    [Authored] public bool RapidFireWhenHeld;

    [Authored] public bool AnimateSize = true;
    [Authored] public Sprite? SpriteIdle;
    [Authored] public Sprite? SpritePressed;
    [Authored] public Vector3 PressDownScale = new(0.9f);

    /// <summary>Multiplies the sprite's colour while the mouse is over the button.</summary>
    [Authored] public Color? HoverTint;

    private float currentHeldDownTime;
    private float currentRapidFireTime;
    private bool rapidFireActive;
    private Vector3 originalScale;
    private SpriteVisual? spriteRenderer;

    /// <summary>Set while the hover tint is on the sprite.</summary>
    private (Color Plain, Color Tinted)? hoverColors;

    /// <summary>Seconds between repeated clicks.</summary>
    [Authored] public float RapidFireInterval { get; set; } = 0.25f;

    public override void Click() => Click(isRapidFireClick: false);

    public void Click(bool isRapidFireClick)
    {
        if (isRapidFireClick || !RapidFireWhenHeld)
        {
            base.Click();
        }

        AudioManager.Instance?.Play(ClickSound ?? AudioManager.Instance.SoundButton);
        if (MenuEnable.Exists())
        {
            MenuManager.Instance.ActivateMenu(MenuEnable);
        }
    }

    public override void PressDown(Vector3 position)
    {
        ShowState(SpritePressed, PressDownScale);
        base.PressDown(position);
        if (RapidFireWhenHeld)
        {
            Click(isRapidFireClick: true);
        }
    }

    public override void PressUp(Vector3 position)
    {
        ShowState(SpriteIdle, Vector3.One);
        base.PressUp(position);
    }

    public override void Hover(bool isOver)
    {
        if (spriteRenderer is null || HoverTint is not { } tint)
        {
            return;
        }

        // A colour that the game has set meanwhile stays.
        var plain = spriteRenderer.Color == hoverColors?.Tinted ? hoverColors.Value.Plain : spriteRenderer.Color;
        hoverColors = isOver && Enabled ? (plain, plain * tint) : null;
        spriteRenderer.Color = hoverColors?.Tinted ?? plain;
    }

    protected override void AwakeComponent()
    {
        originalScale = Transform.LocalScale;
        spriteRenderer = Get<SpriteVisual>();
        ShowState(SpriteIdle, Vector3.One);
    }

    protected override void UpdateComponent()
    {
        if (RapidFireWhenHeld)
        {
            UpdateRapidFire();
        }
    }

    private void ShowState(Sprite? sprite, Vector3 scale)
    {
        if (AnimateSize)
        {
            Transform.LocalScale = originalScale * scale;
        }

        if (sprite is not null)
        {
            spriteRenderer?.Sprite = sprite;
        }
    }

    private void UpdateRapidFire()
    {
        if (!IsDown)
        {
            (currentHeldDownTime, rapidFireActive) = (0, false);
            return;
        }

        if (!rapidFireActive)
        {
            currentHeldDownTime += Clock.Delta;
            if (currentHeldDownTime <= RapidFireDelay)
            {
                return;
            }

            (rapidFireActive, currentRapidFireTime) = (true, RapidFireInterval);
        }

        currentRapidFireTime += Clock.Delta;
        if (currentRapidFireTime > RapidFireInterval)
        {
            Click(isRapidFireClick: true);
            currentRapidFireTime = 0;
        }
    }
}
