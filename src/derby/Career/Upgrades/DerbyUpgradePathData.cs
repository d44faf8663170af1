using System;
using System.Collections.Generic;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Skarvel.Gameplay.Career;

/// <summary>The rewards that the career unlocks, in ascending order of their levels.</summary>
public sealed class DerbyUpgradePathData : Asset
{
    [Authored] public List<UpgradePathItem> items = [];

    public enum UpgradeType
    {
        Car,
        SkinBody,
        SkinWheels,
        Nitro,
        CarProp,
        Character,
        Milestone,
    }

    /// <summary>Gives an id to each item that has none. Ids are stored in saved games, so shipped content names its own.</summary>
    public void ItemsChanged() =>
        items.FindAll(item => string.IsNullOrEmpty(item.guid)).ForEach(item => item.guid = Guid.NewGuid().ToString());

    public sealed class UpgradePathItem
    {
        /// <summary>The number of completed levels at which it unlocks.</summary>
        public int level;

        public string label = "";
        public Sprite? spriteImage;
        public string guid = "";
        public UpgradeType updateType;
        public string itemId = "";

        /// <summary>A car's place in the car database.</summary>
        public int index;

        /// <summary>A body skin's material.</summary>
        public Material? material;

        public int engineUpgrade;
        public int armorUpgrade;
        public int handlingUpgrade;
        public int brakesUpgrade;

        /// <summary>What the item adds to the match car while it is active.</summary>
        public UpgradeLevels Levels => new(armorUpgrade, brakesUpgrade, engineUpgrade, handlingUpgrade);
    }
}
