/*
 * Checks the way out by keyboard: Escape leads from the garage to the title screen, and a second
 * Escape there brings up the question.
 */
using Orbel;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Xunit;
using static Tarnwick.Derby.Tests.GarageVisit;

namespace Tarnwick.Derby.Tests;

public sealed class GarageKeyTests
{
    [Fact]
    public void Escape_in_the_garage_goes_back_to_the_title_screen_where_it_asks_to_quit()
    {
        using var game = After(levels: 2);
        game.RunUntilSettled();

        game.TapKey(Key.Escape);
        game.RunUntil(() => Scenes.Active.Name == MainMenuManager.SceneName);
        // A full second on the title screen shows that the first key press is not also taken as a
        // request to quit.
        game.RunFor(1);
        Assert.False(game.Shows(TitleMenu.QuitQuestion));

        game.TapKey(Key.Escape);
        game.RunFor(0.5);
        Assert.True(game.Shows(TitleMenu.QuitQuestion));
    }
}
