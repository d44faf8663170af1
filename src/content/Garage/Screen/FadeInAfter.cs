using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Garage;

/// <summary>Fades the group on its object in once another object is no longer active.</summary>
public sealed class FadeInAfter : Component
{
    private const float Seconds = 0.3f;

    [Authored] public SceneObject Obstacle = null!;

    private UiGroup group = null!;

    protected override void OnWake() => group = Require<UiGroup>();

    protected override void OnFrame() => group.Alpha = Obstacle.Active ? 0 : Maths.Approach(group.Alpha, 1, Clock.Delta / Seconds);
}
