using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Content.Garage;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Testing;

/// <summary>A player who presses, clicks, pauses, minimises and resizes at random, often without waiting for anything.</summary>
public sealed class Monkey(TestGame game, int seed)
{
    private const int AttemptsToGetHome = 200;

    private static readonly Key[] DrivingKeys = [Key.Up, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.LeftShift];
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly Random random = new(seed);

    private bool IsInGarage => new[] { GarageScreen.Start, GarageScreen.NewSeason }
        .Any(name => game.FindControl(name) is { IsUsable: true } button && game.CanReach(button));

    private Vector2 AnyPoint => new(random.Next(Display.Width), random.Next(Display.Height));

    /// <param name="watch">Called after every whim, to note what the game has come to.</param>
    public void Romp(double seconds, Action? watch = null)
    {
        (int Weight, Action Act)[] whims =
        [
            (30, () => InputFeed.SetKey(Pick(DrivingKeys), down: random.Next(3) > 0)),
            (6, () => game.TapKey(Pick(AllKeys))),
            (3, () => game.TapKey(Key.Escape)),
            (10, ClickAControl),
            (3, ClickAWidget),
            (5, () => game.Click(AnyPoint, Pick(Enum.GetValues<PointerButton>()))),
            (2, () => game.Drag(AnyPoint, AnyPoint, random.Next(1, 20))),
            (1, () => game.PressPointer(AnyPoint)),
            (1, Minimise),
            (1, () => game.ResizeWindow(random.Next(320, 2600), random.Next(240, 1500))),
        ];
        var deck = whims.SelectMany(whim => Enumerable.Repeat(whim.Act, whim.Weight)).ToList();
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end;)
        {
            Pick(deck)();
            game.RunFrames(random.Next(2) * random.Next(40));
            watch?.Invoke();
        }
    }

    /// <summary>
    /// Whether Escape and the controls on screen still lead to the garage. The back key may do nothing, as in every menu while a
    /// tutorial runs, so a screen is a trap only when none of the controls that a press would reach leads anywhere either.
    /// </summary>
    public bool FindsTheGarage()
    {
        Array.ForEach(AllKeys, key => InputFeed.SetKey(key, down: false));
        game.ReleasePointer();
        for (var attempt = 0; attempt < AttemptsToGetHome && !game.TryRunUntil(() => Clock.Frame % 25 == 0 && IsInGarage, 2); attempt++)
        {
            if (random.Next(3) == 0)
            {
                game.TapKey(Key.Escape);
            }
            else
            {
                ClickAWayOn();
            }
        }

        return IsInGarage;
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>Now and then twice in a row, and also on what is covered or switched off.</summary>
    private void ClickAControl()
    {
        if (game.Visible<UiControl>() is [_, ..] controls)
        {
            var point = game.CenterOf(Pick(controls));
            for (var clicks = random.Next(4) == 0 ? 2 : 1; clicks > 0; clicks--)
            {
                game.Click(point);
            }
        }
    }

    /// <summary>A press on a control that it would reach: a usable one of the canvases, or a widget.</summary>
    private void ClickAWayOn()
    {
        var controls = game.Visible<UiControl>().FindAll(control => control.IsUsable && game.CanReach(control)).ConvertAll(game.CenterOf);
        var widgets = Find.All<GuiComponent>().FindAll(widget => widget.Get<Collider>() is not null && game.CanReachWidget(widget));
        if (controls.Concat(widgets.ConvertAll(game.CenterOfWidget)).ToList() is [_, ..] points)
        {
            game.Click(Pick(points));
        }
    }

    private void ClickAWidget()
    {
        if (Find.All<GuiComponent>().FindAll(widget => widget.Get<Collider>() is not null) is [_, ..] widgets)
        {
            game.Click(game.CenterOfWidget(Pick(widgets)));
        }
    }

    /// <summary>A minimised window gets no frames, and the first one afterwards is as long as the absence.</summary>
    private void Minimise()
    {
        var absence = Pick([0.5, 5, 60]);
        App.SetPaused(true);
        game.UtcNow += TimeSpan.FromSeconds(absence * Pick([1, 1, 5000]));
        App.SetPaused(false);
        App.RunFrame(Math.Min(absence, 5));
    }
}
