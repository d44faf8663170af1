using Zarn.Core;

namespace Orbel;

/// <summary>The entry that was last started, as it is kept in the game's storage container. The title is not stored.</summary>
public sealed record FlowProgress(
    string InstanceId = "", string ChapterId = "", int Chapter = 0, string FunnelId = "", int FunnelStep = 0, string FunnelTitle = "")
{
    public const string KeyPrefix = "_progress.";

    private const string InstanceIdKey = KeyPrefix + "instanceId";
    private const string ChapterIdKey = KeyPrefix + "chapterId";
    private const string ChapterKey = KeyPrefix + "chapter";
    private const string FunnelIdKey = KeyPrefix + "funnelId";
    private const string FunnelStepKey = KeyPrefix + "funnelStep";

    /// <summary>This record with whatever is stored laid over it.</summary>
    public FlowProgress WithStored() => this with
    {
        InstanceId = Dss.GetString(InstanceIdKey, InstanceId),
        ChapterId = Dss.GetString(ChapterIdKey, ChapterId),
        Chapter = Dss.GetInt(ChapterKey, Chapter),
        FunnelId = Dss.GetString(FunnelIdKey, FunnelId),
        FunnelStep = Dss.GetInt(FunnelStepKey, FunnelStep),
    };

    public void Save()
    {
        Dss.SetString(InstanceIdKey, InstanceId);
        Dss.SetString(ChapterIdKey, ChapterId);
        Dss.SetInt(ChapterKey, Chapter);
        Dss.SetString(FunnelIdKey, FunnelId);
        Dss.SetInt(FunnelStepKey, FunnelStep);
        Dss.Save();
    }
}
