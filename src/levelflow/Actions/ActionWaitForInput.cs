/*
 * Polls once a frame until the key goes down or the wanted gesture is seen. In the swipe modes
 * IsInputMet first lets DetectSwipe follow press and release, and Classify turns the two points
 * and times into a direction and a force. Those fields keep their values when the wait ends, so
 * StoreInput can pass them on as the action's state.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Orbel.Levels;

/// <summary>Holds the level until the player taps, swipes or presses a key; can keep what was done, and how hard, as its state.</summary>
public partial class ActionWaitForInput : LevelActionStandardNav
{
    /// <summary>Pixels.</summary>
    public const float SwipeThreshold = 20;

    /// <summary>Seconds.</summary>
    public const float TimeThreshold = 1.2f;

    [Authored] public TouchAction touchOrMouse = TouchAction.Tap;

    /// <summary>Completes the action in every mode.</summary>
    [Authored] public Key keyCode = Key.Space;

    [Authored] public StockHaptics haptics = StockHaptics.Selection;
    [Authored] public bool saveInputInActionState;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onComplete = new();

    private TouchAction _detectedTouch;
    private Vector2 _fingerDown;
    private Vector2 _fingerUp;
    private float _fingerDownTime;
    private float _fingerUpTime;

    /// <summary>Pixels a second.</summary>
    private float _force;

    public enum TouchAction
    {
        None,
        Tap,
        Swipe,
        SwipeLeft,
        SwipeRight,
        SwipeUp,
        SwipeDown,
        SwipeHorizontal,
        SwipeVertical,
    }

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        while (!IsInputMet())
        {
            yield return Wait.NextFrame;
        }

        Haptic(haptics);
        if (saveInputInActionState)
        {
            StoreInput();
        }
    }

    private bool IsInputMet()
    {
        // Has to run in every frame of the swipe modes and before the tests below, which read the
        // direction it leaves.
        if (touchOrMouse is not (TouchAction.None or TouchAction.Tap))
        {
            DetectSwipe();
        }

        var pointer = InputPointer;
        return Inputs.Keys.WentDown(keyCode) || touchOrMouse switch
        {
            TouchAction.None => false,
            TouchAction.Tap => pointer.GetPointerButtonDown() && !pointer.IsPointerOverInteractableUI(),
            TouchAction.Swipe => _detectedTouch != TouchAction.None,
            TouchAction.SwipeHorizontal => _detectedTouch is TouchAction.SwipeLeft or TouchAction.SwipeRight,
            TouchAction.SwipeVertical => _detectedTouch is TouchAction.SwipeUp or TouchAction.SwipeDown,
            var direction => _detectedTouch == direction,
        };
    }

    /// <summary>Afterwards the press position is in <see cref="_fingerUp"/> and the release position in <see cref="_fingerDown"/>.</summary>
    private void DetectSwipe()
    {
        // A direction lasts for the frame of its release; a swipe that does not fit the mode is
        // forgotten and the wait goes on.
        _detectedTouch = TouchAction.None;
        var pointer = InputPointer;
        if (pointer.GetPointerButtonDown())
        {
            _fingerDown = _fingerUp = Inputs.PointerPosition;
            _fingerDownTime = Clock.RealTime;
        }
        else if (pointer.GetPointerButtonUp())
        {
            _fingerDown = Inputs.PointerPosition;
            _fingerUpTime = Clock.RealTime;
            Classify();
        }
    }

    private void Classify()
    {
        var elapsed = _fingerUpTime - _fingerDownTime;
        // Points from release to press, so the signs are reversed: pressed at (300, 200) and
        // released at (200, 210), it is (100, -10), a SwipeLeft. Equal X and Y parts count as
        // vertical.
        var back = _fingerUp - _fingerDown;
        if (elapsed > TimeThreshold || back.Length() < SwipeThreshold)
        {
            return;
        }

        _detectedTouch = Math.Abs(back.X) > Math.Abs(back.Y)
            ? back.X > 0 ? TouchAction.SwipeLeft : TouchAction.SwipeRight
            : back.Y < 0 ? TouchAction.SwipeUp : TouchAction.SwipeDown;
        // The floor avoids a division by zero when press and release share one time stamp.
        _force = back.Length() / Math.Max(elapsed, 1e-4f);
    }

    /// <summary>
    /// In the swipe modes a key press without a swipe stores nothing; Tap mode stores "tap" even
    /// when the key completed the action.
    /// </summary>
    private void StoreInput()
    {
        if (touchOrMouse == TouchAction.Tap)
        {
            TriggerStateChange("tap");
        }
        else if (touchOrMouse != TouchAction.None && _detectedTouch != TouchAction.None)
        {
            var side = Math.Max(Display.Width, Display.Height);
            // Scales the speed to a longer side of 1920: 1200 pixels a second on a side of 960
            // become 2400, stored as 2400 / 120 = 20. The cap of 100 is reached at 12000.
            var normalised = (int)(_force * 1920 / (side > 0 ? side : 1920));
            var name = _detectedTouch.ToString();
            TriggerStateChange(Math.Min(100, normalised / 120), char.ToLowerInvariant(name[0]) + name[1..]);
        }
    }
}
