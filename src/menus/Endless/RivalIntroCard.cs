using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Cinematics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// The card that introduces a bot as it rolls in: its portrait, its name and its car's number. A cutscene calls "Present" with
/// the bot's number in its wave, and "Hide".
/// </summary>
public sealed class RivalIntroCard : Component, ICutsceneFunctions
{
    /// <summary>Canvas units that the card slides in by, and the seconds that it takes.</summary>
    private const float SlideDistance = 2.4f;

    private const float SlideSeconds = 0.35f;

    [Authored] public SpriteVisual Portrait = null!;
    [Authored] public WorldText TextName = null!;
    [Authored] public WorldText TextCaption = null!;

    /// <summary>Stands in for a rival without a portrait of its own.</summary>
    [Authored] public Sprite? FallbackPortrait;

    /// <summary>What moves: the card's plate and all on it.</summary>
    [Authored] public Transform Plate = null!;

    private Vector3 shownAt;
    private bool hasShownAt;

    public bool Call(string functionName, object? parameter)
    {
        switch (functionName)
        {
            case "Present" when parameter is int number:
                Present(number);
                return true;
            case "Hide":
                Hide();
                return true;
            default:
                return false;
        }
    }

    public void Present(int number)
    {
        var car = Find.Named("OpponentCar" + number.ToString(CultureInfo.InvariantCulture));
        var name = car?.Get<DerbyCarAI>()?.Opponent?.Visual.Name ?? "";
        Portrait.Sprite = Library.Load<Sprite>(DerbyGameFlowManager.PortraitPath(name)) ?? FallbackPortrait;
        TextName.Text = name.ToUpperInvariant();
        TextCaption.Text = string.Format(CultureInfo.InvariantCulture, "RIVAL {0} OF 3", number);
        Remember();
        Plate.SceneObject.Active = true;
        StopRoutines();
        if (SceneObject.IsLive)
        {
            Run(Slide(shownAt + new Vector3(SlideDistance, 0, 0), shownAt));
        }
    }

    public void Hide()
    {
        StopRoutines();
        Plate.SceneObject.Active = false;
    }

    protected override void OnWake()
    {
        base.OnWake();
        Remember();
        Plate.SceneObject.Active = false;
    }

    private void Remember()
    {
        if (!hasShownAt)
        {
            (shownAt, hasShownAt) = (Plate.LocalPosition, true);
        }
    }

    private IEnumerator<Wait> Slide(Vector3 from, Vector3 to)
    {
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += Clock.RealDelta)
        {
            var t = elapsed / SlideSeconds;
            Plate.LocalPosition = Vector3.Lerp(from, to, 1 - ((1 - t) * (1 - t) * (1 - t)));
            yield return Wait.NextFrame;
        }

        Plate.LocalPosition = to;
    }
}
