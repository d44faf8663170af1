/*
 * Checks interface pieces built by the content code: the transition curtain and the styled button.
 * Each test makes its own game, which is disposed when the test ends, and a canvas from Screen.
 * Results are read as a player would meet them, by whether a button can be reached and which texts
 * are visible.
 */
using Tarnwick.Content;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;
using Zarn.UI;

namespace Tarnwick.Services.Tests;

public sealed class ViewContentTests
{
    [Fact]
    public void The_transition_covers_the_screen_and_uncovers_it_even_while_time_is_stopped()
    {
        using var game = new TestGame(GameContent.Create);
        // With the clock's scale at 0, a curtain animated in scaled time would never finish, and
        // the wait below would run to its limit.
        Clock.Scale = 0;
        var button = Screen().AddStyledButton("RACE");
        var curtain =
            Library.Require<SceneObject>(TransitionContent.Path).CreateCopy().Transform.Children[0].Require<AnimatedDisplayObject>();

        var covered = false;
        curtain.SetActiveAnimated(true, done => covered = done);
        game.RunUntil(() => covered, 1);
        Assert.Equal((1, false), (curtain.Require<UiGroup>().Alpha, game.CanReach(button)));

        curtain.SetActiveAnimated(false);
        game.RunUntil(() => game.CanReach(button), 1);
    }

    [Fact]
    public void A_style_switched_while_its_copied_button_is_hidden_shows_with_the_button()
    {
        using var game = new TestGame();
        var screen = Screen();
        // The source button stays hidden, so the single "ENGINE" seen later belongs to the copy.
        var button = screen.AddStyledButton("ENGINE").Hidden().CreateCopy(screen.Transform);

        button.EnableStyle("ad", true);
        button.SceneObject.Active = true;
        game.RunFor(0.3);
        Assert.Equal(["ENGINE", "AD"], game.VisibleTexts);

        button.EnableStyle("ad", false);
        game.RunFor(0.3);
        Assert.Equal(["ENGINE"], game.VisibleTexts);
    }

    private static UiCanvas Screen() => new SceneObject("screen").MakeCanvas();
}
