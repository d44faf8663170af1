/*
 * Checks what stands around a match and behind it: the stadium by chapter, the look of each
 * landscape preset, a backdrop's steps through its skies, and a camera turned by dragging. The
 * first two tests start real matches, and set the stored chapter or the static Preset beforehand
 * so that the new scene is built from it. The other two build only the objects they need in a bare
 * game, the backdrops through AddBackdrop.
 */
using System;
using System.Linq;
using System.Numerics;
using FennickAssets;
using Skarvel.Database.Missions;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Scenery;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Tarnwick.Scenery.DerbyGameLandscape360;

namespace Tarnwick.Derby.Tests;

public sealed class SceneryTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_stadium_stands_from_the_third_chapter_on(int chapter, bool stands)
    {
        using var game = Matches.NewGame();
        DataStorageService.SetInt("skv_chapter", chapter);

        game.StartMatch(LevelType.ArenaRound1_day);
        game.RunFrames();

        Assert.Equal(stands, Find.First<DerbyGameLevelScenery>()!.stadium!.IsLive);
    }

    [Fact]
    public void Each_preset_dresses_the_scene_differently_and_an_unknown_one_like_the_first()
    {
        using var game = Matches.NewGame();

        // The presets come first and the unknown 99 last, so index 5 below is the unknown one only
        // while the enum has five values.
        var looks = Enum.GetValues<Landscape360>().Append((Landscape360)99).Select(preset =>
        {
            Preset = preset;
            game.StartMatch(LevelType.Oval01_day, opponents: 1);
            game.RunFrames();
            return (Find.First<DerbyGameLandscape360>()!.renderLandscape.TextureOverride, SceneCamera.Main!.Background);
        }).ToList();

        Assert.Equal(5, looks.Take(5).Select(look => look.TextureOverride).Distinct().Count());
        // The last match is still loaded, so this compares the look of 99 with the first landscape
        // of that same scene.
        Assert.Same(Find.First<DerbyGameLandscape360>()!.landscapes[0].landscape, looks[5].TextureOverride);
    }

    [Fact]
    public void A_backdrop_steps_through_its_skies_without_wrapping_and_the_next_one_starts_hidden()
    {
        using var game = new TestGame();
        var first = AddBackdrop();
        game.RunFrames();

        first.NextSky();
        first.NextSky();
        // With two skies the index goes from 0 to 1 and stays there; wrapping would have brought
        // back the first sky and white.
        Assert.Equal((first.skies[1], Color.Black), (first.renderSky.TextureOverride, first.renderLandscape.Tint));

        first.SceneObject.DestroyNow();
        var second = AddBackdrop();
        game.RunFrames();
        Assert.Equal((false, false), (second.renderSky.Enabled, second.renderLandscape.Enabled));
    }

    [Fact]
    public void The_backdrop_camera_turns_with_a_drag_of_the_secondary_button()
    {
        using var game = new TestGame();
        var camera = new SceneObject("Camera").Add<CameraController360>().Transform;

        game.PressPointer(new Vector2(100, 300), PointerButton.Right);
        game.MovePointer(new Vector2(300, 200));

        // From zero, 200 across turns the camera 10 about Y, and 100 less in height turns it 5
        // about X: 0.05 a unit.
        Assert.True(Vector3.Distance(new Vector3(5, 10, 0), camera.Euler) < 0.01f);
    }

    private static Landscaping360 AddBackdrop() => new SceneObject("SkyAndLandscape").Add<Landscaping360>(backdrop =>
    {
        backdrop.renderSky = backdrop.AddChild("Sky").Add<MeshVisual>();
        backdrop.renderLandscape = backdrop.AddChild("Landscape").Add<MeshVisual>();
        // Skies and landscapes share two textures, and the tints pair with them by index, so step
        // 1 means the second texture and black.
        backdrop.skies = backdrop.landscapes = [new Texture(1, 1, new byte[4]), new Texture(1, 1, new byte[4])];
        backdrop.tintColors = [Color.White, Color.Black];
    });
}
