using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace FennickAssets;

/// <summary>Dresses a sky and a landscape ring from lists of pictures, with handlers for controls that tile, move and cycle them.</summary>
public sealed class Landscaping360 : Component
{
    private const string LandscapePath = "/SkyAndLandscape/Landscape";
    private const float MetresPerSliderUnit = -2;

    [Authored] public MeshVisual renderSky = null!;
    [Authored] public MeshVisual renderLandscape = null!;
    [Authored] public List<Texture> skies = [];

    /// <summary>The landscape's tint under each of the skies.</summary>
    [Authored] public List<Color> tintColors = [];
    [Authored] public List<Texture> landscapes = [];
    [Authored] public int currentLand;
    [Authored] public int currentSky;

    private Transform? landTransform;

    static Landscaping360() => Statics.Track(typeof(Landscaping360));

    /// <summary>The landscape to start with; an index outside the list hides the ring.</summary>
    public static int Landscape { get; set; }

    /// <summary>The sky to start with; an index outside the list hides the sky.</summary>
    public static int Sky { get; set; }

    public void TilingSlider(UiSlider slider)
    {
        renderLandscape.Tiling = renderLandscape.Tiling with { X = slider.Value };

        // No repeats at all would make the ring infinitely tall.
        if (slider.Value != 0)
        {
            landTransform?.LocalScale = new Vector3(1, 1 / slider.Value, 1);
        }
    }

    public void PositionSlider(UiSlider slider) =>
        landTransform?.LocalPosition = new Vector3(landTransform.Position.X, slider.Value * MetresPerSliderUnit, 0);

    public void NextLand() => StepLand(1);

    public void PrevLand() => StepLand(-1);

    public void NextSky() => StepSky(1);

    public void PrevSky() => StepSky(-1);

    protected override void OnFirstFrame()
    {
        landTransform = Find.Named(LandscapePath)?.Transform;
        renderLandscape.Enabled = TryShowLand(Landscape);
        renderSky.Enabled = TryShowSky(Sky);
    }

    protected override void OnDestruction() => Landscape = Sky = -1;

    private void StepLand(int step) => currentLand += TryShowLand(currentLand + step) ? step : 0;

    private void StepSky(int step) => currentSky += TryShowSky(currentSky + step) ? step : 0;

    private bool TryShowLand(int index)
    {
        if (landscapes.ElementAtOrDefault(index) is not { } picture)
        {
            return false;
        }

        renderLandscape.TextureOverride = picture;
        return true;
    }

    private bool TryShowSky(int index)
    {
        if (skies.ElementAtOrDefault(index) is not { } picture)
        {
            return false;
        }

        renderSky.TextureOverride = picture;
        renderLandscape.Tint = tintColors[index];
        return true;
    }
}
