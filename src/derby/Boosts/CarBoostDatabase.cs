using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.Boosts;

/// <summary>Every boost, in the order in which the shop lists them.</summary>
public sealed class CarBoostDatabase : Asset
{
    [Authored] public List<CarBoost> Boosts = [];
}
