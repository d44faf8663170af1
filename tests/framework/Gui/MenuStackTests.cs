/*
 * Checks the menu stack: what pushing, popping and clearing do to focus, events, visibility and
 * the lifetime of menus, and how transitions, pausing and queues work with it. Tests activate
 * menus by type and close them with Close, DeactivateMenu or Escape. Frames are then run, because
 * hiding and destroying may finish later than the pop itself. Settings of a menu go in through the
 * catalogue callback of GuiRig.Start, before an instance of it exists.
 */
using System.Numerics;
using BrontalEngine.Audio;
using BrontalEngine.Core;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Gui.Menus.Transitions;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;
using Xunit;

namespace Tarnwick.Framework.Tests.Gui;

public sealed class MenuStackTests
{
    /// <summary>
    /// Looked up on each use, so it follows the game of the running test and needs one to be
    /// started.
    /// </summary>
    private static MenuManager Menus => MenuManager.Instance;

    [Fact]
    public void A_push_and_a_pop_tell_everyone_in_order()
    {
        using var game = GuiRig.Start();
        var a = Menus.ActivateMenu<MenuA>()!;
        // Lets MenuA finish opening, so that its own reports are cleared below and do not mix with
        // those of the push.
        game.RunFrames(2);
        var reports = ReportingMenu.Reports;
        reports.Clear();
        Menus.OnMenuActivationPending += menu => reports.Add($"pending {menu.ObjectName}");
        Menus.OnMenuActivated += menu => reports.Add($"activated {menu.ObjectName}");
        Menus.OnMenuDeactivated += menu => reports.Add($"deactivated {menu.ObjectName}");

        var b = Menus.ActivateMenu<MenuB>()!;
        // MenuB is on top already, so this second activation must add nothing to the reports.
        Menus.ActivateMenu<MenuB>();
        b.OnClosed += () => reports.Add("MenuB closed");
        game.RunFrames();
        Assert.False(a.SceneObject.Active);
        game.TapKey(Key.Escape);

        // In both directions the new top menu gains the focus before the old one loses it. In the
        // pop, MenuB is unstacked and closed before MenuA hears anything.
        Assert.Equal(
            [
                "pending MenuB", "MenuB stacked", "MenuB gained", "MenuB shown", "MenuA lost", "activated MenuB", "MenuA hidden",
                "MenuB unstacked", "MenuB closed", "deactivated MenuB", "MenuA gained", "MenuA shown",
                "activated MenuA", "MenuB lost", "MenuB hidden",
            ],
            reports);
        Assert.True(a.HasFocus && a.SceneObject.Active);
        Assert.False(b.Exists());
    }

    [Fact]
    public void One_release_of_Escape_closes_one_menu_and_is_then_spent()
    {
        // MenuA has to stay active beneath MenuB, since a hidden menu would have no frame in which
        // to see the same key release.
        using var game = GuiRig.Start(catalogue => catalogue.CanvasMenu<MenuB>(menu => menu.HidePreviousMenu = false));
        var a = Menus.ActivateMenu<MenuA>()!;
        Menus.ActivateMenu<MenuB>();

        // Enabled last, the lower menu has its frame after the pop that gives it the focus.
        a.Enabled = false;
        a.Enabled = true;
        game.TapKey(Key.Escape);
        Assert.Equal([a], Menus.MenuStack);

        game.TapKey(Key.Escape);
        Assert.Empty(Menus.MenuStack);
        // The release that closed the last menu is used up and must not reach the game as well.
        // Only the next one, with no menu open, is reported by BackKey.
        Assert.False(BackKey.WasReleased);

        game.TapKey(Key.Escape);
        Assert.True(BackKey.WasReleased);
    }

    /// <summary>
    /// Each row turns off one of the three switches and leaves the others on, so any single one
    /// must be enough to keep the menu open.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Escape_does_nothing_while_one_of_its_switches_is_off(bool input, bool hardwareKey, bool backToClose)
    {
        using var game = GuiRig.Start();
        var menu = Menus.ActivateMenu<MenuA>()!;
        (GuiManager.EnableInput, MenuManager.UseHardwareBackButton, menu.UseBackToClose) = (input, hardwareKey, backToClose);

        game.TapKey(Key.Escape);

        Assert.True(menu.HasFocus);
    }

    [Fact]
    public void A_menu_that_is_activated_again_as_it_closes_stays()
    {
        using var game = GuiRig.Start();
        var menu = Menus.ActivateMenu<MenuA>()!;
        // The menu comes back while its own close is still under way. The three frames give a
        // pending destruction time to strike, which it must not.
        menu.OnClosed += () => Menus.ActivateMenu<MenuA>();

        menu.Close();
        game.RunFrames(3);

        Assert.True(menu.HasFocus && menu.SceneObject.IsLive);
        Assert.Same(menu, Menus.GetMenu<MenuA>());
    }

    [Fact]
    public void A_menu_that_is_stacked_twice_survives_the_first_pop()
    {
        using var game = GuiRig.Start();
        var a = Menus.ActivateMenu<MenuA>()!;
        Menus.ActivateMenu<MenuB>();
        // The stack is now MenuA, MenuB, MenuA, with one instance of MenuA in two places. The
        // first Escape removes its upper entry and the second removes MenuB, so destroying it at
        // the first pop would leave a dead menu at the bottom.
        Menus.ActivateMenu<MenuA>();

        game.TapKey(Key.Escape);
        game.TapKey(Key.Escape);
        game.RunFrames(2);

        Assert.True(a.HasFocus && a.SceneObject.IsLive);
    }

    [Fact]
    public void Clearing_the_stack_hides_what_it_unstacks_and_never_pauses()
    {
        using var game = GuiRig.Start(catalogue => catalogue.CanvasMenu<MenuC>(menu => menu.ClearMenuStack = true));
        // Opens and closes MenuC with nothing beneath it, because a pop on an empty stack pauses
        // the game and clearing must not run into that.
        Menus.ActivateMenu<MenuC>()!.Close();
        var a = Menus.ActivateMenu<MenuA>()!;
        Menus.ActivateMenu<MenuB>();
        game.RunFrames(2);

        var c = Menus.ActivateMenu<MenuC>()!;
        game.RunFrames(2);

        Assert.Equal([c], Menus.MenuStack);
        // MenuA is off the stack and hidden but not destroyed, so GetMenu still returns the same
        // instance.
        Assert.False(a.IsStacked || a.SceneObject.Active || BrontalCore.IsPaused);
        Assert.Same(a, Menus.GetMenu<MenuA>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_menu_opened_while_its_predecessor_fades_out_stays_registered(bool keepAlive)
    {
        using var game = GuiRig.Start(catalogue => catalogue.CanvasMenu<MenuA>(menu =>
        {
            menu.KeepAlive = keepAlive;
            menu.Fades();
        }));
        var first = Menus.ActivateMenu<MenuA>()!;
        game.RunFor(1);

        first.Close();
        // The first menu is still fading out. With KeepAlive the same instance is taken up again;
        // without it a second one is made, and the later destruction of the first must not remove
        // the second from the registry.
        var second = Menus.ActivateMenu<MenuA>()!;
        game.RunFor(1);

        Assert.Equal(keepAlive, first == second);
        Assert.Equal(keepAlive, first.Exists());
        Assert.Same(second, Menus.GetMenu<MenuA>());
        // A fade-out that went on after the reopening would leave the menu transparent.
        Assert.Equal(1, second.Require<UiGroup>().Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pop_on_an_empty_stack_pauses_and_closing_restores_the_sound_as_it_was(bool soundOn)
    {
        using var game = GuiRig.Start();
        AudioManager.Instance.SoundEnabled = soundOn;
        // Read before the pause silences everything. The row with sound off shows that resuming
        // restores the earlier state and does not simply switch the sound on.
        var before = Sounds.AudibleVolume;

        Assert.Null(Menus.DeactivateMenu());
        Assert.True(BrontalCore.IsPaused);
        Assert.Equal(0, Sounds.AudibleVolume);

        game.TapKey(Key.Escape);
        Assert.False(BrontalCore.IsPaused);
        Assert.Equal(soundOn ? 1 : 0, before);
        Assert.Equal(before, Sounds.AudibleVolume);
    }

    [Fact]
    public void A_slide_waits_for_its_delay_and_plays_while_the_game_is_paused()
    {
        using var game = GuiRig.Start(
            catalogue => catalogue.CanvasMenu<MenuA>(menu => menu.Slides(SlideTransitionDirection.Left).ShowDelay = 0.3f));
        BrontalCore.IsPaused = true;
        var menu = Menus.ActivateMenu<MenuA>()!;
        var rect = menu.RectTransform!;

        game.RunFor(0.26);
        // At 0.26 seconds the 0.3 second delay is still running, so the menu waits one full width
        // to the right.
        Assert.Equal(new Vector2(rect.Width, 0), rect.AnchoredPosition);
        game.RunUntil(() => !menu.TransitionHandler.IsTransitioning, 2);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);

        menu.Close();
        game.RunUntil(() => !menu.Exists(), 2);
        // The slide out ends where the slide in began. The rectangle is still read after the menu
        // is gone.
        Assert.Equal(new Vector2(rect.Width, 0), rect.AnchoredPosition);
    }

    [Fact]
    public void A_handler_replaced_by_one_of_its_own_class_is_a_new_one()
    {
        using var game = GuiRig.Start(catalogue => catalogue.CanvasMenu<MenuA>(menu => menu.Fades()));
        var menu = Menus.ActivateMenu<MenuA>()!;

        // The menu has a fade handler and is still opening. Removing the old handler must not take
        // the new one of the same class with it, nor leave the menu half transparent.
        var handler = menu.SetTransitionHandler<FadeTransitionHandler>();
        game.RunFrames(2);

        Assert.True(handler.Exists());
        Assert.Equal(1, menu.Require<UiGroup>().Alpha);
        menu.Close();
        game.RunUntil(() => !menu.Exists(), 2);
    }

    [Fact]
    public void A_queue_shows_its_menus_in_turn_and_ignores_their_later_closes()
    {
        using var game = GuiRig.Start(catalogue => catalogue.CanvasMenu<MenuA>(menu => menu.KeepAlive = true));
        var finishes = 0;
        // The first entry yields no menu, so the queue has to step over it and begin with MenuA.
        var queue = new QueuedMenuDisplay([() => null]);
        queue.AddMenu<MenuA>();
        queue.AddMenu<MenuB>();
        queue.OnFinished += () => finishes++;

        queue.ShowMenus();
        Assert.IsType<MenuA>(Menus.ActiveMenu).Close();
        // MenuA is kept alive, so this is the instance that the queue has already shown. Closing
        // it a second time must not move the queue on while MenuB is waiting.
        Menus.ActivateMenu<MenuA>()!.Close();
        Assert.Equal(0, finishes);

        Assert.IsType<MenuB>(Menus.ActiveMenu).Close();
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void A_menu_without_a_template_is_a_warning()
    {
        using var game = GuiRig.Start();

        // GuiRig does not place MainMenu, so there is no template: the call gives null and a
        // warning, and the stack stays empty.
        Assert.Null(Menus.ActivateMenu<MainMenu>());

        Assert.Contains("Unable to show menu MainMenu because its prefab could not be found.", game.Warnings);
        Assert.Empty(Menus.MenuStack);
    }

    [Fact]
    public void Formatting_a_dialog_leaves_its_pattern_for_next_time()
    {
        var pattern = new DialogMessage("Result", "{0}, {1}, {2}");

        Assert.Equal(new DialogMessage("Result", "1, 2, 3"), pattern.FormatBody(1, 2, 3));
        // Had the first call overwritten the pattern, its placeholders would be gone and this
        // would still read "1, 2, 3".
        Assert.Equal("4, 5, 6", pattern.FormatBody(4, 5, 6).BodyText);
    }
}
