/*
 * Builds the catalogue of what the game can load by passing one new Catalogue through the Register
 * method of each content area. Those methods add scenes and early needs to it, as
 * GarageScene.Register does, so the filled object comes back only after the last of them has run.
 * The class keeps no catalogue itself: a second call to Create gives a separate one.
 */
using Orbel;
using Tarnwick.Content.Arcade;
using Tarnwick.Content.Career;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Developer;
using Tarnwick.Content.Economy;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Hud;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Menus;
using Tarnwick.Content.Places;
using Tarnwick.Content.Privacy;
using Tarnwick.Content.Recorder;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content;

/// <summary>The shipped catalogue. Registering is cheap: nothing is built until it is loaded.</summary>
public static class GameContent
{
    /// <summary>The scene that a normal start opens.</summary>
    public const string FirstScene = "Startup";

    /// <summary>Scenes that only the game's flow can open, because they wait for what it hands them.</summary>
    public static readonly string[] FlowOnlyScenes = [OrbelProxyScene.SceneName, OrbelGameFlow.LevelScene, LoadingScreen.SceneName];

    /// <summary>
    /// A new content area stays unknown to the catalogue until its Register call is added here.
    /// </summary>
    public static Catalogue Create()
    {
        var catalogue = new Catalogue();
        // Passed as a method, not called here, so that registering stays cheap.
        catalogue.NeedsEarly(GlyphAtlas.Prepare);
        // The lambda puts off reading the property; naming KitAtlas.Texture directly would fetch
        // the texture during registration.
        catalogue.NeedsEarly(() => KitAtlas.Texture);
        FrameworkContent.Register(catalogue);
        PrivacyContent.Register(catalogue);
        ServicesContent.Register(catalogue);
        TransitionContent.Register(catalogue);
        LevelFlowContent.Register(catalogue);
        CarContent.Register(catalogue);
        PlaceContent.Register(catalogue);
        Endless.EndlessContent.Register(catalogue);
        BotContent.Register(catalogue);
        EconomyContent.Register(catalogue);
        HudContent.Register(catalogue);
        MatchContent.Register(catalogue);
        City.CityContent.Register(catalogue);
        CareerContent.Register(catalogue);
        // Adds the workshop under LevelFlowContent.DerbyScene and asks early for its tune, models
        // and celebration sounds.
        GarageScene.Register(catalogue);
        CharacterContent.Register(catalogue);
        MenuContent.Register(catalogue);
        ArcadeScene.Register(catalogue);
        DeveloperPanel.Register(catalogue);
        Rookie.RookieContent.Register(catalogue);
        WalkerScene.Register(catalogue);
        CapturePractice.Register(catalogue);
        WorkshopCreative.Register(catalogue);
        return catalogue;
    }
}
