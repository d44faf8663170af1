/*
 * Starts a game whose save files cannot be written and follows a new player from the privacy
 * screen to the gate. BlockEverySave prepares the data folder, and the test then looks for the
 * same notice on both screens.
 */
using System.IO;
using Tarnwick.Content;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests.Privacy;

public sealed class UnsavedStartTests
{
    private const string Notice = "Progress is not being saved";

    /// <summary>A folder in the place of every file that a new player's first answers are saved in.</summary>
    private static void BlockEverySave(string folder)
    {
        foreach (var name in new[] { "preferences.json", "__default.dat", "_zarn_rt.dat", "__zarn_consent.dat" })
        {
            // A directory holds the name with ".tmp" added, such as "_zarn_rt.dat.tmp", so no file
            // can be written there; the notice quotes that name.
            Directory.CreateDirectory(Path.Combine(folder, name + ".tmp"));
        }
    }

    [Fact]
    public void A_new_player_whose_answers_cannot_be_saved_is_told_on_the_privacy_screen_and_at_the_gate()
    {
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene, prepareDataFolder: BlockEverySave);

        game.RunUntil(() => game.FindControl("ACCEPT") is not null);
        Assert.True(game.Shows(Notice), string.Join(" | ", game.VisibleTexts));
        Assert.True(game.Shows("\"_zarn_rt.dat.tmp\" stands where the file belongs"));

        game.PassFirstScene();
        game.RunUntil(() => game.FindControl(RookieLevels.JustLetMeDrive) is not null, 60);
        Assert.True(game.Shows(Notice), string.Join(" | ", game.VisibleTexts));
        Assert.NotEmpty(game.TakeErrors());
        // Stopping before the game is disposed lets the errors of the shutdown be taken too.
        App.Stop();
        game.TakeErrors();
    }
}
