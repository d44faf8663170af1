using System;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;

namespace Tarnwick.Framework.Tests;

/// <summary>The framework's real content with two bare scenes: a lobby, in which it starts, and an arena for matches.</summary>
internal static class FrameworkRig
{
    public const string Lobby = "Lobby";
    public const string Arena = "Arena";

    /// <summary>On return the core has started but has had no frame.</summary>
    public static TestGame Start(Action<Catalogue>? register = null, bool development = false)
    {
        var game = new TestGame(() => CreateCatalogue(register), Lobby, development: development);
        BrontalCore.Kickstart();
        return game;
    }

    public static void AddCamera(this SceneBuilder scene) => scene.Add("Camera").Add<SceneCamera>().IsMain = true;

    public static int CountLines(this TestGame game, string text) => game.LogLines.FindAll(line => line.Text.Contains(text)).Count;

    private static Catalogue CreateCatalogue(Action<Catalogue>? register)
    {
        var catalogue = new Catalogue();
        FrameworkContent.Register(catalogue);
        catalogue.Scene(Lobby, AddCamera);
        catalogue.Scene(Arena, scene =>
        {
            scene.AddCamera();
            scene.PlaceManager<WorldManager>(world => world.IsGameplayScene = true);
        });
        register?.Invoke(catalogue);
        return catalogue;
    }
}
