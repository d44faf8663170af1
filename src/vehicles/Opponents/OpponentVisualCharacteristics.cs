using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Skarvel.Gameplay.Opponents;

/// <summary>An opponent's name, car and markers. A skin that is not set leaves the car's own.</summary>
public sealed class OpponentVisualCharacteristics
{
    public string Name = "";
    public DerbyCar? CarPrefab;
    public Material? SkinBody;
    public Material? SkinWheels;
    public Material? SkinDriver;
    public Sprite? IndicatorSprite;
    public Color IndicatorColor = Color.White;
}
