namespace BrontalEngine.Ads.Rewards;

/// <summary>The reward that a provider reports.</summary>
public sealed record AdRewardDescriptor(string Type, double Amount)
{
    public static readonly AdRewardDescriptor Empty = new("", 0);
}
