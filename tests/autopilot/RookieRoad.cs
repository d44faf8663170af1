using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Orbel.Painting;
using Tarnwick.Content;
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

    /// <summary>The shipped game whose only chapter is the level at <paramref name="path"/> and then the derby.</summary>
    public static Catalogue WithOnly(string path)
    {
        var catalogue = GameContent.Create();
        catalogue.Asset<ChapterGraph>(RookieContent.ChapterPath, chapter =>
        {
            var level = chapter.AddNode(new LevelsNode
            {
                levels = [new LevelsNode.LevelEntry { levelDesigner = Library.Require<LevelDesigner>(path), checkPointId = "b2f0c7d1-only" }],
            });
            level.complete.LeadTo(chapter.AddNode(new LevelsNode { levels = [Derby] }));
        });
        return catalogue;
    }

    /// <summary>The derby as the chapter's last entry.</summary>
    public static LevelsNode.LevelEntry Derby => new()
    {
        type = LevelsNode.LevelType.CustomScene,
        scene = LevelFlowContent.DerbyScene,
        checkPointId = LevelFlowContent.DerbyEntryId,
    };

    /// <summary>The placements of the interstitials shown so far, in order.</summary>
    public static string[] Interstitials(this TestGame game) =>
        [.. game.AnalyticsEvents.Where(e => e.Name == "zn_ad_impression" && e["ad_type"] == "interstitial").Select(e => e["placement"])];

    /// <summary>Whether the flow has handed over to the derby.</summary>
    public static bool AtTheDerby() => Find.First<OrbelGameFlow>()?.GetCurrentLevelEntry()?.checkPointId == LevelFlowContent.DerbyEntryId;

    public static void RunUntilAtTheDerby(this TestGame game) =>
        game.RunUntil(() => CurrentEntry?.checkPointId == LevelFlowContent.DerbyEntryId, Patience);

    /// <summary>
    /// The chapter as a new player plays it: the gate, and with <paramref name="tour"/> the five yard levels, the Workshop's first
    /// wiring wrong and rescued and the Test strip's first rev stalled and retried, up to the derby.
    /// </summary>
    public static void PlayChapter(TestGame game, bool tour)
    {
        PlayGate(game, tour);
        if (tour)
        {
            PlayWorkshop(game, miswireFirst: true);
            PlayPaintShop(game);
            PlayTestStrip(game, afterStall: "RETRY");
            PlayScrapyard(game);
            PlaySponsor(game);
        }

        game.RunUntilAtTheDerby();
    }

    /// <summary>Hears the boss out and answers.</summary>
    public static void PlayGate(TestGame game, bool tour)
    {
        game.ClickUi(tour ? RookieLevels.ShowMeAround : RookieLevels.JustLetMeDrive, Patience);
    }

    /// <summary>
    /// Taps out the dent, sands and welds the door, hangs each wheel on a hub and wires the ignition. With
    /// <paramref name="miswireFirst"/> the first wiring is wrong, and the level is rescued by a rewarded ad from its fail menu;
    /// <paramref name="rescued"/> then runs once the wiring is up again. With <paramref name="declineRescue"/> as well the rescue
    /// is turned down, and the whole level is played again.
    /// </summary>
    public static void PlayWorkshop(TestGame game, bool miswireFirst = false, Action? rescued = null, bool declineRescue = false)
    {
        // Taps held for a tenth of a second, as a finger's are, so that a recording of them replays at any frame rate.
        var dent = Running<ActionTapSwipePress>(game, 0);
        Repeat(dent, () =>
        {
            game.PressPointer(ScreenOf(dent.targetObject!.Transform));
            game.RunFor(0.1);
            game.ReleasePointer();
            game.RunFrames(6);
        });

        var sand = Running<ActionTapSwipePress>(game, 1);
        var rust = ScreenOf(sand.targetObject!.Transform);
        Repeat(sand, () =>
        {
            game.Drag(rust - new Vector2(80, 0), rust + new Vector2(80, 0), frames: 8);
            game.RunFrames(2);
        });

        var weld = Running<ActionTapSwipePress>(game, 2);
        game.PressPointer(ScreenOf(weld.targetObject!.Transform.PointToWorld(new Vector3(0.5f, 0, 0))));
        game.RunUntil(() => !weld.IsRunning(), Patience);
        game.ReleasePointer();

        for (var side = 0; side < 2; side++)
        {
            var wheels = Running<ActionDragDrop>(game, side);
            foreach (var (item, index) in wheels.items.Select((item, index) => (item, index)).ToList())
            {
                var (from, to) = (ScreenOf(item.Transform), ScreenOf(item.dropTargets[index]));
                game.MovePointer(from);
                game.Drag(from, to, frames: 20);
                game.RunFor(0.6);
            }
        }

        if (miswireFirst && declineRescue)
        {
            Wire(game, shift: 1);
            game.ClickUi("NO THANKS", Patience);
            PlayWorkshop(game);
            return;
        }

        if (miswireFirst)
        {
            Wire(game, shift: 1);
            Rescue(game);
            Running<ActionConnectPuzzle>(game, 0);
            rescued?.Invoke();
        }

        Wire(game, shift: 0);
    }

    /// <summary>
    /// How a played Workshop ended: the level's result, the hub that holds each wheel, and whether each lead was wired right.
    /// </summary>
    public static List<string> WorkshopEnd() =>
    [
        Level?.GetLevelResult().ToString() ?? "no level",
        .. Find.All<DragDropItem>().Select(wheel => $"{wheel.ObjectName} on {wheel.Transform.Parent?.ObjectName}"),
        .. Find.All<ConnectPuzzleItem>().Select(lead => $"{lead.ObjectName} {(lead.IsCorrect() ? "right" : "wrong")}"),
    ];

    /// <summary>Takes the rescue that the fail menu offers, by a rewarded ad.</summary>
    private static void Rescue(TestGame game)
    {
        game.RunUntil(AdService.IsRewardedAdReady, Patience);
        game.ClickUi("RESCUE", Patience);
    }

    /// <summary>
    /// Scrubs the rust off the door skin and sprays it red, then types the car's number with a slip deleted. With
    /// <paramref name="rescued"/> a wrong number goes in first, <paramref name="failing"/> runs as soon as it is in, the level is
    /// rescued from its fail menu, and <paramref name="rescued"/> runs once the keypad is up again.
    /// </summary>
    public static void PlayPaintShop(TestGame game, Action? rescued = null, Action? failing = null)
    {
        foreach (var index in (int[])[0, 1])
        {
            var paint = Running<ActionPaint>(game, index);
            Scrub(game, paint.SceneObject.InChildren<PaintManager>()!);
            game.RunUntil(() => !paint.IsRunning(), Patience);
        }

        Running<ActionEntry>(game, 0);
        if (rescued is not null)
        {
            Type(game, [RookiePaintShop.DoorNumber[1].ToString(), "Submit"]);
            failing?.Invoke();
            Rescue(game);
            Running<ActionEntry>(game, 0);
            rescued();
        }

        Type(game, ["2", "9", "Delete", .. RookiePaintShop.DoorNumber[1..].Select(digit => digit.ToString()), "Submit"]);
    }

    private static void Type(TestGame game, string[] keys)
    {
        foreach (var key in keys)
        {
            game.ClickUi(key, Patience);
        }
    }

    /// <summary>
    /// Sets the ramp, revs into the green, changes gear on each flash and launches. With <paramref name="afterStall"/> the first
    /// rev goes into the red and stalls the car, and the fail menu is answered with it: "RETRY" plays the level again, "SKIP"
    /// leaves it.
    /// </summary>
    public static void PlayTestStrip(TestGame game, string? afterStall = null)
    {
        var slider = Running<ActionSlider>(game, 0);
        game.RunFrames(2);
        var track = slider.slider!.Handle!.Parent!;
        var right = (RookieTestStrip.RightRamp.From + RookieTestStrip.RightRamp.To) / 2 / RookieTestStrip.SteepestRamp;
        game.Drag(game.CenterOf(slider.slider.Handle), new Vector2(track.ScreenRect.X + (right * track.ScreenRect.Width), track.ScreenRect.Center.Y));
        game.RunUntil(() => !slider.IsRunning(), Patience);

        var rev = Running<ActionPressTiming>(game, 0);
        var zones = RookieTestStrip.RevZones;
        var release = afterStall is null ? (zones.Green + zones.Red) / 2 : RookieTestStrip.RevSeconds;
        game.PressPointer(Display.Size / 2);
        game.RunUntil(() => rev.pressTimeline!.Time >= release - 0.05, Patience);
        game.ReleasePointer();
        if (afterStall is not null)
        {
            game.ClickUi(afterStall, Patience);
            if (afterStall == "RETRY")
            {
                PlayTestStrip(game);
            }

            return;
        }

        var gears = Running<ActionTapTiming>(game, 0);
        foreach (var flash in RookieTestStrip.Flashes)
        {
            game.RunUntil(() => gears.activityTimeline!.Time >= flash + 0.1, Patience);
            game.Click(Display.Size / 2);
        }

        Running<ActionWaitForInput>(game, 0);
        game.Drag(Display.Size / 2, (Display.Size / 2) + new Vector2(0, 240), frames: 8);
    }

    /// <summary>Does <paramref name="move"/> again and again while <paramref name="action"/> runs, as a player would, up to a point.</summary>
    private static void Repeat(LevelAction action, Action move)
    {
        for (var tries = 0; action.IsRunning(); tries++)
        {
            if (tries == 200)
            {
                throw new TimeoutException($"\"{action.ObjectName}\" is still running after {tries} tries");
            }

            move();
        }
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

    /// <summary>Waits until the <paramref name="index"/>th action of its kind in the level runs.</summary>
    private static T Running<T>(TestGame game, int index) where T : LevelAction
    {
        T? Nth() => Level?.SceneObject.AllInChildren<T>() is { Count: var count } all && count > index ? all[index] : null;
        game.RunUntil(() => Nth()?.IsRunning() == true, Patience);
        return Nth()!;
    }

    /// <summary>Sweeps the finger to and fro over the whole of a paintable face, from the top down, and lifts it.</summary>
    private static void Scrub(TestGame game, PaintManager face)
    {
        Vector2 At(float x, float y) => ScreenOf(face.Transform.PointToWorld(new Vector3(x, y, -0.5f)));
        game.PressPointer(At(-0.5f, 0.5f));
        const int Rows = 9;
        for (var row = 0; row < Rows; row++)
        {
            var y = 0.5f - ((row + 0.5f) / Rows);
            for (var step = 0; step <= 12; step++)
            {
                var x = -0.5f + (step / 12f);
                game.MovePointer(At(row % 2 == 0 ? x : -x, y));
            }
        }

        game.ReleasePointer();
    }

    private static Vector2 ScreenOf(Transform target) => ScreenOf(target.Position);

    private static Vector2 ScreenOf(Vector3 point) =>
        (Level?.GetMainCamera() ?? SceneCamera.Main ?? throw new InvalidOperationException("No camera")).WorldToScreen(point).XY();
}
