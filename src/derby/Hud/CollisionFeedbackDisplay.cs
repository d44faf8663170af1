using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud.Components;

/// <summary>
/// The banner that pays the player's hits. It slides in over the top edge, flips through the waiting messages and slides out.
/// </summary>
public sealed class CollisionFeedbackDisplay : Component
{
    /// <summary>The width at which the banner turns over, and how near to that and to its full width a flip has to come.</summary>
    private const float EdgeOnScale = 0.1f, TurnedScale = 0.11f, OpenScale = 0.98f;

    /// <summary>The share of the remaining way covered in a second.</summary>
    [Authored] public float MoveSpeed = 5;

    /// <summary>Seconds for which each message stays.</summary>
    [Authored] public float IdleTime = 1.5f;

    [Authored] public float FlipSpeed = 10;

    /// <summary>A slide ends this close to its goal, in world units.</summary>
    [Authored] public float MovementDeadzone = 0.05f;

    /// <summary>Where the banner rests in the GUI camera's view; z is the depth.</summary>
    [Authored] public Vector3 ViewportPosition = new(0.5f, 0.88f, 1);

    [Authored] public SpriteVisual Background = null!;
    [Authored] public WorldText TextMessage = null!;
    [Authored] public WorldText TextRewardMoney = null!;
    [Authored] public SpriteVisual SpriteRendererWrecked = null!;

    private readonly Queue<CollisionFeedbackMessage> pendingMessages = [];
    private Vector3 worldStartPosition;
    private Vector3 worldEndPosition;
    private CollisionFeedbackMessage? currentMessage;
    private Routine? displayCoroutine;

    /// <summary>The phases of a banner on show.</summary>
    public enum State
    {
        MoveIn,
        Idle,
        MoveOut,
    }

    public Bounds Bounds => Background.Bounds;

    public void EnqueueMessage(string message, int rewardMoney, bool isWreckedMessage) =>
        EnqueueMessage(new CollisionFeedbackMessage(message, rewardMoney, isWreckedMessage));

    public void EnqueueMessage(CollisionFeedbackMessage message) => pendingMessages.Enqueue(message);

    public void SetVisuals(CollisionFeedbackMessage message)
    {
        TextMessage.Text = message.Message;
        TextRewardMoney.Write(message.RewardMoney);
        SpriteRendererWrecked.SceneObject.Active = message.IsWreckedMessage;
    }

    public void UpdateVisuals()
    {
        if (currentMessage is { } message)
        {
            SetVisuals(message);
        }
    }

    public void DeveloperTest() => EnqueueMessage("Test", Rng.Integer(200, 500), isWreckedMessage: true);

    protected override void OnWake()
    {
        MeasureWay();
        GuiManager.OnScreenSizeChanged += MeasureWay;
    }

    protected override void OnFrame()
    {
        if (currentMessage is null && pendingMessages.TryDequeue(out var next))
        {
            currentMessage = next;
        }

        if (currentMessage is not null)
        {
            displayCoroutine ??= GameModeManager.Instance?.GameMode?.Run(Display());
        }
    }

    protected override void OnDestruction() => GuiManager.OnScreenSizeChanged -= MeasureWay;

    /// <summary>A banner that is not on show waits just above the screen.</summary>
    private void MeasureWay()
    {
        var camera = GuiManager.Instance.GuiCamera;
        var overhang = Transform.Position.Y - Bounds.Min.Y;
        worldStartPosition = camera.ViewportToWorld(ViewportPosition with { Y = 1 }) + (Vector3.UnitY * overhang);
        worldEndPosition = camera.ViewportToWorld(ViewportPosition);
        if (displayCoroutine is null)
        {
            Transform.Position = worldStartPosition;
        }
    }

    private IEnumerator<Wait> Display()
    {
        UpdateVisuals();
        Transform.Position = worldStartPosition;
        yield return Wait.For(Slide(worldEndPosition));
        yield return Wait.Seconds(IdleTime);
        while (pendingMessages.Count > 0)
        {
            yield return Wait.For(Flip());
            yield return Wait.Seconds(IdleTime);
        }

        yield return Wait.For(Slide(worldStartPosition + Vector3.UnitY));
        (currentMessage, displayCoroutine) = (null, null);
    }

    private IEnumerator<Wait> Slide(Vector3 goal)
    {
        while (Vector3.Distance(Transform.Position, goal) > MovementDeadzone)
        {
            Transform.Position = Vectors.Mix(Transform.Position, goal, Clock.Delta * MoveSpeed);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> Flip()
    {
        while (Transform.LocalScale.X > TurnedScale)
        {
            yield return ScaleToward(EdgeOnScale);
        }

        currentMessage = pendingMessages.Dequeue();
        UpdateVisuals();
        while (Transform.LocalScale.X < OpenScale)
        {
            yield return ScaleToward(1);
        }
    }

    private Wait ScaleToward(float width)
    {
        Transform.LocalScale = Transform.LocalScale with { X = Maths.Mix(Transform.LocalScale.X, width, Clock.Delta * FlipSpeed) };
        return Wait.NextFrame;
    }

    /// <summary>What was hit or who was wrecked, and the money for it.</summary>
    public readonly record struct CollisionFeedbackMessage(string Message, int RewardMoney, bool IsWreckedMessage);
}
