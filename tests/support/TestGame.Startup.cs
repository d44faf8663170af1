using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Testing;

/// <summary>The way into the game that a player takes: from the first scene, through the consent dialog.</summary>
public sealed partial class TestGame
{
    /// <summary>
    /// Starts in the first scene and returns when the game has left it. Pass <c>GameContent.Create, GameContent.FirstScene</c>.
    /// </summary>
    public static TestGame Launch(Func<Catalogue> content, string firstScene, Action<string>? prepareDataFolder = null)
    {
        var game = new TestGame(content, firstScene, prepareDataFolder: prepareDataFolder);
        game.PassFirstScene();
        return game;
    }

    /// <summary>Quits, starts again on the same data folder, and returns when the game has left the first scene.</summary>
    public void Relaunch()
    {
        Restart();
        PassFirstScene();
    }

    /// <summary>Accepts the consent dialog by a click, where it appears.</summary>
    public void PassFirstScene()
    {
        var first = Scenes.Active;
        RunUntil(() => Scenes.Active != first || AcceptButton() is not null);
        if (AcceptButton() is { } accept)
        {
            ClickUi(accept);
            RunUntil(() => Scenes.Active != first);
        }

        UiControl? AcceptButton() => FindControl("ACCEPT");
    }

    /// <summary>Runs until that scene is active and no curtain of the game flow covers it.</summary>
    public void RunUntilSceneShows(string name) => RunUntil(() => Scenes.Active.Name == name && !Scenes.IsLoading && !Shows("LOADING"));
}
