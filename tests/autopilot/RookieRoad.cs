using System;
using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;
using Zarn.Core;
using static Orbel.LevelsNode;

namespace Tarnwick.Testing;

/// <summary>The way through "Rookie Day" by scripted pointer input, as a new player would take it.</summary>
public static class RookieRoad
{
    /// <summary>Seconds a level may take.</summary>
    private const double Patience = 60;

    public static LevelDesigner? Level => Find.First<LevelDesigner>();

    public static LevelEntry? CurrentEntry => Find.First<OrbelGameFlow>()?.GetCurrentLevelEntry();

    /// <summary>
    /// Answers the gate with "Just let me drive" where it shows, and returns once the derby is the flow's entry; a player who has
    /// been here before goes on without it.
    /// </summary>
    public static void PassGate(this TestGame game)
    {
        game.RunUntil(() => CurrentEntry is { } entry && (entry.checkPointId != RookieContent.GateEntryId || Choice() is not null), Patience);
        if (Choice() is { } drive)
        {
            game.ClickUi(drive);
        }

        game.RunUntilAtTheDerby();

        UiControl? Choice() => game.FindControl(RookieLevels.JustLetMeDrive);
    }

    public static void RunUntilAtTheDerby(this TestGame game) =>
        game.RunUntil(() => CurrentEntry?.checkPointId == LevelFlowContent.DerbyEntryId, Patience);

    /// <summary>Hears the boss out and answers.</summary>
    public static void PlayGate(TestGame game, bool tour)
    {
        game.ClickUi(tour ? RookieLevels.ShowMeAround : RookieLevels.JustLetMeDrive, Patience);
    }

    /// <summary>
    /// Taps out the dent, hangs each wheel on its hub and wires the ignition. With <paramref name="miswireFirst"/> the first wiring
    /// is wrong, and the level is rescued by a rewarded ad from its fail menu.
    /// </summary>
    public static void PlayWorkshop(TestGame game, bool miswireFirst = false)
    {
        game.RunUntil(() => Find.First<ActionTapSwipePress>()?.IsRunning() == true, Patience);
        var dent = Find.First<ActionTapSwipePress>()!;
        while (dent.IsRunning())
        {
            game.Click(ScreenOf(dent.targetObject!.Transform));
            game.RunFrames(6);
        }

        game.RunUntil(() => Find.First<ActionDragDrop>()?.IsRunning() == true, Patience);
        var wheels = Find.First<ActionDragDrop>()!;
        foreach (var item in wheels.items.ToList())
        {
            var (from, to) = (ScreenOf(item.Transform), ScreenOf(item.dropTargets[0]));
            game.MovePointer(from);
            game.Drag(from, to, frames: 20);
            game.RunFor(0.6);
        }

        if (miswireFirst)
        {
            Wire(game, shift: 1);
            game.RunUntil(AdService.IsRewardedAdReady, Patience);
            game.ClickUi("RESCUE", Patience);
        }

        Wire(game, shift: 0);
    }

    /// <summary>
    /// Slings a tyre at the wreck atop each stack, then throws a spanner at each headlight. With <paramref name="missFirst"/> the
    /// first three tyres fly where the sling points at rest, over every stack, and the level starts over.
    /// </summary>
    public static void PlayScrapyard(TestGame game, bool missFirst = false)
    {
        if (missFirst)
        {
            var missing = RunUntilRunning<ActionSlingshot>(game);
            for (var shot = 0; shot < missing.shots; shot++)
            {
                Sling(game, missing, aim: null);
            }

            game.RunUntil(() => !missing.Exists(), Patience);
        }

        var sling = RunUntilRunning<ActionSlingshot>(game);
        foreach (var wreck in Find.All<SlingTarget>().OrderBy(target => target.Transform.Position.X))
        {
            Sling(game, sling, wreck.Transform.Position + new Vector3(0, 0.5f, 0));
        }

        var spanners = RunUntilRunning<ActionAimRelease>(game);
        foreach (var lamp in spanners.SceneObject.AllInChildren<AimReleaseTarget>())
        {
            var (reticle, goal) = (spanners.targetOverlay.Transform.Position.XY(), ScreenOf(lamp.Transform));
            var from = new Vector2(Display.Width / 2f, Display.Height * 0.3f);
            game.MovePointer(from);
            game.Drag(from, from + goal - reticle, frames: 20);
            game.RunFor(1.5);
        }
    }

    /// <summary>Chats with the sponsor, and claims her stickers by watching a rewarded ad or turns them down.</summary>
    public static void PlaySponsor(TestGame game, bool claim = true)
    {
        game.ClickUi(RookieSponsor.Yes, Patience);
        game.RunUntil(() => game.FindControl(RookieSponsor.Claim) is not null && AdService.IsRewardedAdReady(), Patience);
        game.ClickUi(claim ? RookieSponsor.Claim : RookieSponsor.NoThanks);
    }

    /// <summary>
    /// Pulls the sling so that the tyre's arc passes through <paramref name="aim"/>, or lets go where it points at rest. The pull
    /// turns the sling the other way from the finger, about the point at which it rests on the aim plane.
    /// </summary>
    private static void Sling(TestGame game, ActionSlingshot sling, Vector3? aim)
    {
        game.RunUntil(() => sling.CurrentShot?.SceneObject.IsLive == true && sling.CurrentShot.IsKinematic, Patience);
        game.RunFrames(3);
        var (weapon, plane) = (sling.weapon!, sling.AimSurface!.Transform);
        var rest = OnPlane(weapon.Position, weapon.Forward, plane);
        var press = ScreenOf(rest);
        var pull = aim is { } point ? OnPlane(weapon.Position, Lob(weapon.Position, point, sling.force), plane) : rest;
        game.MovePointer(press);
        game.PressPointer(press);
        var to = ScreenOf((2 * rest) - pull);
        for (var i = 1; i <= 15; i++)
        {
            game.PressPointer(Vector2.Lerp(press, to, i / 15f));
        }

        game.RunFrames(5);
        game.ReleasePointer();
        game.RunFor(0.3);
    }

    /// <summary>The direction of the lower of the two arcs at <paramref name="speed"/> from one point through another.</summary>
    private static Vector3 Lob(Vector3 from, Vector3 to, float speed)
    {
        var (flat, rise) = (new Vector2(to.X - from.X, to.Z - from.Z), to.Y - from.Y);
        var (distance, gravity, square) = (flat.Length(), Simulation.Gravity.Length(), speed * speed);
        var slope = (square - MathF.Sqrt((square * square) - (gravity * ((gravity * distance * distance) + (2 * rise * square))))) / (gravity * distance);
        var heading = flat / distance;
        return Vector3.Normalize(new Vector3(heading.X, slope, heading.Y));
    }

    private static Vector3 OnPlane(Vector3 origin, Vector3 direction, Transform plane) =>
        origin + (direction * Vector3.Dot(plane.Position - origin, plane.Forward) / Vector3.Dot(direction, plane.Forward));

    private static T RunUntilRunning<T>(TestGame game) where T : LevelAction
    {
        game.RunUntil(() => Find.First<T>()?.IsRunning() == true, Patience);
        return Find.First<T>()!;
    }

    /// <summary>Joins each coil terminal to the plug of the lead <paramref name="shift"/> places on.</summary>
    private static void Wire(TestGame game, int shift)
    {
        game.RunUntil(() => Find.First<ActionConnectPuzzle>()?.IsRunning() == true, Patience);
        var leads = Find.All<ConnectPuzzleItem>();
        for (var i = 0; i < leads.Count; i++)
        {
            var (from, to) = (ScreenOf(leads[i].start!.Transform), ScreenOf(leads[(i + shift) % leads.Count].end!.Transform));
            game.MovePointer(from);
            game.Drag(from, to, frames: 20);
            game.RunFrames(3);
        }
    }

    private static Vector2 ScreenOf(Transform target) => ScreenOf(target.Position);

    private static Vector2 ScreenOf(Vector3 point) =>
        (Level?.GetMainCamera() ?? SceneCamera.Main ?? throw new InvalidOperationException("No camera")).WorldToScreen(point).XY();
}
