/*
 * Gives one connector its feedback when a drag starts, is cancelled or connects. The Trigger
 * methods are called from outside, and each fires its own event; all but TriggerDragConnect first
 * send a haptic through the ActionConnectPuzzle found among the parents. Start and drop also pulse
 * the model.
 */
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.Levels;

/// <summary>Feedback on one end point of a connect puzzle: haptics, a pulse of its model, events.</summary>
public class PuzzleItemConnector : Component
{
    [Authored] public Transform? model;
    [Authored] public bool stockAnimations = true;
    [Authored] public StockHaptics dragStartHaptic = StockHaptics.Selection;
    [Authored] public StockHaptics dragDropHaptic = StockHaptics.Success;
    [Authored] public StockHaptics dragCancelHaptic = StockHaptics.Failure;
    [Authored] public AuthoredEvent onDragStart = new();
    [Authored] public AuthoredEvent onDragCancel = new();
    [Authored] public AuthoredEvent onDragConnect = new();
    [Authored] public AuthoredEvent onDropConnect = new();

    private ActionConnectPuzzle? _action;

    public void TriggerDragStart()
    {
        Haptic(dragStartHaptic);
        StockEffect();
        onDragStart.Fire();
    }

    public void TriggerDragCancel()
    {
        Haptic(dragCancelHaptic);
        onDragCancel.Fire();
    }

    public void TriggerDragConnect() => onDragConnect.Fire();

    public void TriggerDropConnect()
    {
        Haptic(dragDropHaptic);
        StockEffect();
        onDropConnect.Fire();
    }

    /// <summary>Swells to 1.1 over a quarter second and back.</summary>
    public void StockEffect()
    {
        if (model is not null && stockAnimations)
        {
            Tween.To(model, Properties.LocalScale, new Vector3(1.1f), 0.25f);
            // The delay equals the first tween's length, so growth runs from 0 to 0.25 s and
            // shrinking from 0.25 to 0.5 s. The pulse ends at scale 1 whatever the model had
            // before, so the model should rest at 1.
            Tween.To(model, Properties.LocalScale, Vector3.One, 0.25f, new TweenOptions(Delay: 0.25f));
        }
    }

    protected override void OnFirstFrame() => _action = Transform.InParents<ActionConnectPuzzle>();

    private void Haptic(StockHaptics haptic)
    {
        // Until OnFirstFrame has found the action, or when no parent has one, haptics are skipped
        // while events and pulse still work.
        if (haptic != StockHaptics.None && _action is not null)
        {
            _action.Haptic(haptic);
        }
    }
}
