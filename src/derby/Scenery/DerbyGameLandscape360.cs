using System;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Scenery;

/// <summary>Dresses the sky and the landscape ring around a match in the preset that the career level asks for.</summary>
public sealed class DerbyGameLandscape360 : Component
{
    [Authored] public MeshVisual renderSky = null!;
    [Authored] public MeshVisual renderLandscape = null!;
    [Authored] public LandscapePreset[] landscapes = [];

    static DerbyGameLandscape360() => Statics.Track(typeof(DerbyGameLandscape360));

    public enum Landscape360
    {
        Desert = 0,
        ArizonaDesert = 1,
        Skyline = 10,
        Green = 20,
        Mountains = 30,
    }

    /// <summary>Set before the match scene loads.</summary>
    public static Landscape360 Preset { get; set; }

    /// <summary>The first of this scene's presets stands in for one that it lacks.</summary>
    public LandscapePreset GetPreset() => Array.Find(landscapes, preset => preset.id == Preset) ?? landscapes[0];

    public void SetPreset(LandscapePreset preset)
    {
        renderLandscape.TextureOverride = preset.landscape;
        renderLandscape.Transform.LocalPosition = new Vector3(0, preset.landscapeOffset, 0);
        SceneCamera.Main?.Background = preset.landscapeGroundTint;
        renderSky.TextureOverride = preset.sky;
        foreach (var prop in Find.All<DerbyGameLandscapeProp>())
        {
            prop.ApplyPropStyle(this, preset);
        }
    }

    protected override void OnFirstFrame() => SetPreset(GetPreset());

    /// <summary>The pictures and tints of one sky and landscape.</summary>
    public sealed class LandscapePreset
    {
        [Authored] public Landscape360 id;
        [Authored] public Texture? sky;
        [Authored] public Color skyTint = Color.White;
        [Authored] public Texture? landscape;
        [Authored] public Color landscapeTint = Color.White;
        [Authored] public Color landscapeGroundTint = Color.White;

        /// <summary>Metres by which the landscape ring is raised.</summary>
        [Authored] public float landscapeOffset;
    }
}
