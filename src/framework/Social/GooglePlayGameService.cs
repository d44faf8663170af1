namespace Tarnwick.Social.Services;

/// <summary>The service that applies on this platform.</summary>
public class GooglePlayGameService : PlatformGameService
{
    public override bool AppliesToCurrentPlatform() => true;
}
