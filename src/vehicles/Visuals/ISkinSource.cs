using Tarnwick.Platform.Drawing;

namespace Tarnwick.Cars.DerbyCars.Components;

/// <summary>What a car needs of the shop's upgrade that stands for one of its default skins.</summary>
public interface ISkinSource
{
    Material? Skin { get; }
}
