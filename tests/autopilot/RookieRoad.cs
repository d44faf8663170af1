using System;
using System.Linq;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Zarn.Core;

namespace Tarnwick.Testing;

/// <summary>The way through "Rookie Day" by scripted pointer input, as a new player would take it.</summary>
public static class RookieRoad
{
    /// <summary>Seconds a level may take.</summary>
    private const double Patience = 60;

    /// <summary>The shipped game, with "Rookie Day" as its chapter.</summary>
    public static Catalogue WithRookieDay()
    {
        var catalogue = GameContent.Create();
        catalogue.Asset<OrbelConfig>(OrbelRt.DefaultConfigName, config =>
        {
            LevelFlowContent.Configure(config);
            config.chapters = [Library.Require<ChapterGraph>(RookieContent.ChapterPath)];
        });
        return catalogue;
    }

    public static LevelDesigner? Level => Find.First<LevelDesigner>();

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

    private static System.Numerics.Vector2 ScreenOf(Transform target) =>
        (Level?.GetMainCamera() ?? SceneCamera.Main ?? throw new InvalidOperationException("No camera"))
            .WorldToScreen(target.Position).XY();
}
