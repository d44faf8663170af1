using System.Collections.Generic;
using Tarnwick.Management.CarManagement.Upgrading;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus.Garage.Components;

/// <summary>One group of upgrade buttons, such as the engine's, with the place where its installation timer stands.</summary>
public sealed class UpgradeGroup
{
    [Authored] public string Name = "";

    /// <summary>The button roots that belong to the group.</summary>
    [Authored] public List<Transform> Transforms = [];

    [Authored] public Transform? TimerRoot;

    /// <summary>Filled when the buttons are made, in button order.</summary>
    public List<CarUpgrade> Upgrades { get; } = [];
}
