using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using Tarnwick.Content;
using Tarnwick.Content.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests;

/// <summary>The shipped game on an empty data folder. Where its buttons lie is learnt from a rehearsal without a window.</summary>
public sealed class CareerWindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;
    private const string Upgrade = "upgrade";

    /// <summary>Time for a menu to answer, also on a slow software driver.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(1);

    private readonly VirtualDisplay display = new(Width, Height);
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-").FullName;
    private readonly Dictionary<string, (int X, int Y)> buttons = [];

    public void Dispose()
    {
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_player_consents_drives_upgrades_and_comes_back_to_the_garage()
    {
        Rehearse();

        using (var game = Start())
        {
            game.WaitUntil(() => IsYellow("ACCEPT"));
            Click("ACCEPT");
            game.WaitForLog("Consent complete");

            // The gate's buttons show only after the boss has spoken, so the click is repeated until the derby's framework wakes.
            game.WaitUntil(() => After(() => Click(RookieLevels.JustLetMeDrive), () => game.LogLines.Any(line => line.Contains("Brontal Engine"))));
            game.WaitForLog("START EVENT");
            game.Focus();

            // The pause menu offers to retire, and so has this shape, only once the countdown is over. It takes presses only once it
            // has faded in, which a busy machine can make later than it shows, so the click is repeated until the results come.
            game.WaitUntil(() => After(() => display.Tap("Escape"), () => IsYellow("Resume")));
            game.WaitUntil(() => After(() => Click("Retire"), () => IsYellow(ResultViews.Restart)));
            Click(ResultViews.Continue);
            game.WaitUntil(() => IsYellow(GarageScreen.Start));
            game.WaitUntil(() => After(() => Click(Upgrade), () => Saved().Contains("car.saloon.engine")));
            Quit(game);
        }

        var saved = Saved();
        using (var game = Start())
        {
            game.WaitUntil(() => IsYellow(GarageScreen.Start));
            Quit(game);
        }

        Assert.Contains("\"_skvstat.losses\": \"1\"", saved);
        Assert.Equal(saved, Saved());
    }

    private static bool After(Action action, Func<bool> condition)
    {
        action();
        Thread.Sleep(Moment);
        return condition();
    }

    private static void Quit(GameProcess game)
    {
        game.CloseWindow();

        Assert.Equal(0, game.WaitForExit().Code);
        Assert.DoesNotContain(game.LogLines, line => line.Contains($"{LogLevel.Error}:") || line.Contains($"{LogLevel.Exception}:"));
    }

    private GameProcess Start() => new(display, folder, ["--size", $"{Width}x{Height}"]);

    private string Saved() => File.ReadAllText(Path.Combine(folder, "__default.dat"));

    private void Click(string button) => display.Click(buttons[button].X, buttons[button].Y);

    private bool IsYellow(string button) =>
        display.Capture()[buttons[button].X, buttons[button].Y] is { R: > 0.93f, G: > 0.7f and < 0.85f, B: < 0.2f };

    private void Rehearse()
    {
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene);
        game.ResizeWindow(Width, Height);
        Note("ACCEPT");
        game.PassFirstScene();
        Note(RookieLevels.JustLetMeDrive);
        game.PassGate();
        game.ReachMatch();
        game.TapKey(Key.Escape);
        Note("Resume", "Retire");
        game.ClickUi("Retire");
        Note(ResultViews.Restart, ResultViews.Continue);
        var engine = game.ContinueToGarage().buttonUpgradeEngine;
        Note(GarageScreen.Start, engine.ObjectName);
        buttons[Upgrade] = buttons[engine.ObjectName];

        // A spot near the top of the face, clear of the label.
        void Note(params string[] names)
        {
            game.RunUntil(() => names.All(name => game.FindControl(name) is not null));
            game.RunFor(1);
            foreach (var name in names)
            {
                var face = game.FindControl(name)!.Require<UiRect>().ScreenRect;
                buttons[name] = ((int)face.Center.X, Height - (int)(face.Max.Y - (0.15f * face.Size.Y)));
            }
        }
    }
}
