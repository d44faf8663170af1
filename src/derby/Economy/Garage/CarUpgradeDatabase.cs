using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Management.CarManagement.Upgrading;

/// <summary>Every upgrade of the shop. An id appears once across all five lists.</summary>
public sealed class CarUpgradeDatabase : Asset
{
    [Authored] public List<CarUpgrade> Armor = [];
    [Authored] public List<CarUpgrade> Brakes = [];
    [Authored] public List<CarUpgrade> Engine = [];
    [Authored] public List<CarUpgrade> Wheels = [];
    [Authored] public List<CarUpgrade> Skins = [];

    public IEnumerable<CarUpgrade> All => [.. Armor, .. Brakes, .. Engine, .. Skins, .. Wheels];
}
