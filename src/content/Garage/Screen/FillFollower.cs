using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Garage;

/// <summary>Keeps one image as full as another.</summary>
public sealed class FillFollower : Component
{
    [Authored] public UiImage Leader = null!;
    [Authored] public UiImage Follower = null!;

    protected override void OnLateFrame() => Follower.Fill = Leader.Fill;
}
