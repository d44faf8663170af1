using System.Collections.Generic;
using System.Numerics;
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

    /// <summary>Room for the hits of a busy crash, so that queueing them allocates nothing.</summary>
    private readonly Queue<CollisionFeedbackMessage> pendingMessages = new(16);
    private Vector3 worldStartPosition;
    private Vector3 worldEndPosition;
    private CollisionFeedbackMessage? currentMessage;

    /// <summary>Null while the banner waits above the screen.</summary>
    private State? phase;

    /// <summary>Seconds for which the message on show stays.</summary>
    private float idleLeft;

    /// <summary>In a flip: the next message is on, and the banner widens again.</summary>
    private bool isOpening;

    /// <summary>The phases of a banner on show.</summary>
    public enum State
    {
        MoveIn,
        Idle,

        /// <summary>Turning over to the next waiting message.</summary>
        Flip,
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
        if (phase is null && pendingMessages.TryDequeue(out var next))
        {
            (currentMessage, phase) = (next, State.MoveIn);
            UpdateVisuals();
            Transform.Position = worldStartPosition;
        }

        // A message whose time is up hands the rest of the frame to the flip or the slide that follows it.
        if (Advance())
        {
            Advance();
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
        if (phase is null)
        {
            Transform.Position = worldStartPosition;
        }
    }

    /// <summary>Moves the banner on by one frame; true when the phase has ended and the next one may start in this frame.</summary>
    private bool Advance()
    {
        switch (phase)
        {
            case State.MoveIn:
                if (!SlideToward(worldEndPosition))
                {
                    Rest();
                }

                return false;
            case State.Idle:
                idleLeft -= Clock.Delta;
                if (idleLeft > 0)
                {
                    return false;
                }

                phase = pendingMessages.Count > 0 ? State.Flip : State.MoveOut;
                return true;
            case State.Flip:
                if (!Flip())
                {
                    Rest();
                }

                return false;
            case State.MoveOut:
                if (!SlideToward(worldStartPosition + Vector3.UnitY))
                {
                    (currentMessage, phase) = (null, null);
                }

                return false;
            default:
                return false;
        }
    }

    private void Rest() => (phase, idleLeft) = (State.Idle, IdleTime);

    /// <summary>Moves the banner one frame's way; false, without moving it, once it is there.</summary>
    private bool SlideToward(Vector3 goal)
    {
        if (Vector3.Distance(Transform.Position, goal) <= MovementDeadzone)
        {
            return false;
        }

        Transform.Position = Vectors.Mix(Transform.Position, goal, Clock.Delta * MoveSpeed);
        return true;
    }

    /// <summary>Turns the banner edge-on, shows the next message and opens it again; false once it is open.</summary>
    private bool Flip()
    {
        if (!isOpening && Transform.LocalScale.X > TurnedScale)
        {
            ScaleToward(EdgeOnScale);
            return true;
        }

        if (!isOpening)
        {
            (isOpening, currentMessage) = (true, pendingMessages.Dequeue());
            UpdateVisuals();
        }

        if (Transform.LocalScale.X < OpenScale)
        {
            ScaleToward(1);
            return true;
        }

        isOpening = false;
        return false;
    }

    private void ScaleToward(float width) =>
        Transform.LocalScale = Transform.LocalScale with { X = Maths.Mix(Transform.LocalScale.X, width, Clock.Delta * FlipSpeed) };

    /// <summary>What was hit or who was wrecked, and the money for it.</summary>
    public readonly record struct CollisionFeedbackMessage(string Message, int RewardMoney, bool IsWreckedMessage);
}
