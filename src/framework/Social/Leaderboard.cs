using Tarnwick.Platform;

namespace Tarnwick.Social;

/// <summary>One leaderboard: the game's name for it and the names under which the services know it.</summary>
public class Leaderboard : Component
{
    public const string UnknownRemoteId = "UNKNOWN_LEADERBOARD";

    [Authored] public string LocalID = "";
    [Authored] public string GooglePlayRemoteID = UnknownRemoteId;
    [Authored] public string GameCenterRemoteID = UnknownRemoteId;

    public string GetRemoteID() => GooglePlayRemoteID;

    public override string ToString() => $"{{LocalID: {LocalID}, RemoteID: {GetRemoteID()}}}";
}
