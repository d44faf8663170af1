/*
 * Paints the start-up message's two buttons for the chosen style and keeps the OK button pulsing.
 * SetStyle stores the style, gives both buttons their scale and colours through Paint, then calls
 * StartButtonEffects, which replaces any running pulse with a new one. That order matters, because
 * the pulse takes the OK button's current scale as its full size.
 */
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus.StartupMessage;

/// <summary>The start-up message with its OK button, and a More-info button when there is a link, in one of two looks.</summary>
public sealed class StartupMessageMenu : Menu
{
    private const float PulseShrink = 0.8f;

    [Authored] public TextMeshExtender TextMessage = null!;
    [Authored] public WorldText TextButtonMoreInfo = null!;
    [Authored] public WorldText TextButtonOK = null!;
    [Authored] public Button ButtonMoreInfo = null!;
    [Authored] public Button ButtonOK = null!;
    [Authored] public Color EmphasizedButtonColor = new(1, 0.78f, 0.1f);
    [Authored] public Color EmphasizedTextColor = new(0.08f, 0.09f, 0.1f);
    [Authored] public Color DefaultButtonColor = new(0.29f, 0.31f, 0.36f);
    [Authored] public Color DefaultTextColor = new(0.96f, 0.95f, 0.91f);

    private IEnumerator<Wait>? buttonPulsateRoutine;
    private MessageStyle messageStyle;

    public MessageStyle Style => messageStyle;

    public void SetStyle(MessageStyle style)
    {
        messageStyle = style;
        var emphasised = (EmphasizedButtonColor, EmphasizedTextColor);
        var plain = (DefaultButtonColor, DefaultTextColor);
        // Update enlarges both buttons to 1.5 and emphasises More info; otherwise More info stays
        // plain at 1 and OK gets the emphasis at 2.
        var (moreScale, moreColors, okScale, okColors) = style == MessageStyle.Update
            ? (1.5f, emphasised, 1.5f, plain)
            : (1f, plain, 2f, emphasised);
        Paint(ButtonMoreInfo, TextButtonMoreInfo, moreScale, moreColors);
        Paint(ButtonOK, TextButtonOK, okScale, okColors);
        Log.Info($"Startup message style set to \"{style}\".");
        StartButtonEffects();
    }

    /// <summary>The OK button shrinks to 0.8 of its size and back once a second, without end.</summary>
    public void StartButtonEffects()
    {
        // Two routines would both write the scale each frame, so the old one is stopped before the
        // new one starts.
        if (buttonPulsateRoutine is not null)
        {
            StopRoutine(buttonPulsateRoutine);
        }

        var start = ButtonOK.Transform.LocalScale;
        buttonPulsateRoutine = Pulsate(start);
        Run(buttonPulsateRoutine);
    }

    public void TestToggleStyle() => SetStyle(messageStyle == MessageStyle.Terms ? MessageStyle.Update : MessageStyle.Terms);

    private static void Paint(Button button, WorldText label, float scale, (Color Button, Color Text) colors)
    {
        button.Transform.LocalScale = new Vector3(scale);
        button.Get<SpriteVisual>()?.Color = colors.Button;
        label.Color = colors.Text;
    }

    private IEnumerator<Wait> Pulsate(Vector3 start)
    {
        for (var elapsed = 0f; ; elapsed += Clock.Delta)
        {
            // A sine shifted to start at its low point: t is 0 at 0 s, 0.5 at 0.25 s, 1 at 0.5 s
            // and 0 again at 1 s. With a start scale of 2 the button goes from 2 to 1.6 and back.
            var t = (System.MathF.Sin((2 * System.MathF.PI * elapsed) - (System.MathF.PI / 2)) + 1) / 2;
            ButtonOK.Transform.LocalScale = start + (((PulseShrink * start) - start) * t);
            yield return Wait.NextFrame;
        }
    }
}
