namespace Tarnwick.Social.Services;

/// <summary>The service of another platform.</summary>
public class GameCenterGameService : PlatformGameService
{
    public override bool AppliesToCurrentPlatform() => false;
}
