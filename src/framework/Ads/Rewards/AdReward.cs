using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Ads.Rewards;

/// <summary>The reward that a rewarded placement promises.</summary>
public abstract class AdReward : Asset
{
    [Authored] public string Name = "";

    public int Amount => GetAmount();

    public abstract int GetAmount();

    /// <summary>Gives the reward to the player and answers whether that worked.</summary>
    public abstract bool Extend();

    public abstract ItemMetadata GetItemMetadata();

    public readonly record struct ItemMetadata(string Name, string NamePlural, Sprite? Photo, Sprite? Icon);
}
