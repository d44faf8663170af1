/*
 * Shows a message by writing TextMedium, styling and placing it, then running a routine that
 * drives its alpha up, holds it and brings it down. The ShowMessage overloads fill in defaults and
 * end in StartAlphaChange, which also accepts other texts. Running fades are tracked per text, so
 * a new one replaces only the fade of the same text.
 */
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Hud;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Gui.Hud;

/// <summary>One line of text that fades in, stays and fades out. A new message cuts the one on show.</summary>
public sealed class MessageHudPart : HudPart
{
    [Authored] public WorldText TextMedium = null!;

    private readonly Dictionary<WorldText, Routine> routinesByTextMesh = [];

    public static void SetAlpha(WorldText text, float alpha) => text.Color = text.Color.WithAlpha(alpha);

    /// <summary>
    /// Takes 3.3 seconds in all: 0.3 in, 2 at full alpha and 1 out.
    /// </summary>
    public void ShowMessage(string text) => ShowMessage(text, fadeInTime: 0.3f, stayTime: 2, fadeOutTime: 1);

    public void ShowMessage(string text, float fadeInTime, float stayTime, float fadeOutTime) =>
        ShowMessage(text, fadeInTime, stayTime, fadeOutTime, FontProperties.Default);

    public void ShowMessage(string text, float fadeInTime, float stayTime, float fadeOutTime, FontProperties font)
    {
        TextMedium.Text = text;
        // Must precede the fade: it overwrites the whole colour, alpha included, and
        // StartAlphaChange then sets the alpha back to 0.
        font.ApplyTo(TextMedium);
        StartAlphaChange(TextMedium, fadeInTime, stayTime, fadeOutTime);
    }

    public void StartAlphaChange(WorldText text, float fadeInTime, float stayTime, float fadeOutTime)
    {
        // Without this stop, the old and new routines would both write this text's alpha.
        routinesByTextMesh.GetValueOrDefault(text)?.Stop();
        SetAlpha(text, 0);
        routinesByTextMesh[text] = Run(ChangeAlpha(text, fadeInTime, stayTime, fadeOutTime));
    }

    protected override void OnEnabled() => SetAlpha(TextMedium, 0);

    private IEnumerator<Wait> ChangeAlpha(WorldText text, float fadeInTime, float stayTime, float fadeOutTime)
    {
        yield return Wait.For(AlphaFade.Between(0, 1, fadeInTime, alpha => SetAlpha(text, alpha)));
        yield return Wait.Seconds(stayTime);
        yield return Wait.For(AlphaFade.Between(1, 0, fadeOutTime, alpha => SetAlpha(text, alpha)));
        // Reached only when the fade runs to its end; after a cut, StartAlphaChange overwrites the
        // entry instead.
        routinesByTextMesh.Remove(text);
    }

    /// <summary>How a message looks, and where it stands in fractions of the view from the bottom left.</summary>
    public readonly record struct FontProperties(
        Color Color, int FontSize, FontWeight FontStyle, float CharacterSize, Vector2 ViewportPosition)
    {
        public static FontProperties Default => new(Color.White, FontSize: 40, FontStyle: default, CharacterSize: 0.25f, new Vector2(0.5f));

        public void ApplyTo(WorldText text)
        {
            (text.Color, text.FontSize, text.Weight, text.CharacterSize) = (Color, FontSize, FontStyle, CharacterSize);
            // The default of 0.5, 0.5 is the middle of the view. Only x and y are taken from this
            // point; the text keeps its own depth.
            var point = GuiManager.Instance.GuiCamera.ViewportToWorld(new Vector3(ViewportPosition, 0));
            text.Transform.Position = point with { Z = text.Transform.Position.Z };
        }
    }
}
