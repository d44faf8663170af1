/*
 * Expression fields hold the state of the face, and each frame copies them to the mesh through
 * blend groups and to the jaw bone as a rotation. The talking and blinking routines never touch
 * the mesh: they tween the same fields, and the next copy shows the result. Talking therefore
 * overwrites talk, talkO and jawOpen, while blinking starts from the eye values it finds and
 * returns to them. The jaw's rest pose is read on the first frame, before the copying that builds
 * on it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;

namespace Skarvel.Gameplay.Career;

/// <summary>Drives a face: expression weights of 0 to 100 move groups of blend shapes, and two switches make it talk and blink.</summary>
public sealed class RealCharacter : Component
{
    private const float Full = BlendedMeshVisual.FullWeight;
    /// <summary>
    /// A jawOpen of 100 turns the jaw by 10 degrees.
    /// </summary>
    private const float JawDegreesPerWeight = 0.1f;
    private const float BlinkSeconds = 0.12f;
    private const float BreathSeconds = 0.4f;
    private const int SyllablesPerBreath = 8;
    private const int BlinksPerDoubleBlink = 3;

    [Authored] public bool autoBlinking = true;
    [Authored] public bool talking;

    [Authored] public float talk;

    /// <summary>Talk with a rounded mouth.</summary>
    [Authored] public float talkO;

    [Authored] public float jawOpen;
    [Authored] public float leftEyeClosed;
    [Authored] public float rightEyeClosed;
    [Authored] public float happy;
    [Authored] public float sad;
    [Authored] public float angry;
    [Authored] public float fear;
    [Authored] public float surprised;

    [Authored] public Transform? jawBone;

    [Authored] public BlendGroup talkBlends = new();
    [Authored] public BlendGroup talkOBlends = new();
    [Authored] public BlendGroup blinkLeftBlends = new();
    [Authored] public BlendGroup blinkRightBlends = new();
    [Authored] public BlendGroup happyBlends = new();
    [Authored] public BlendGroup sadBlends = new();
    [Authored] public BlendGroup angryBlends = new();
    [Authored] public BlendGroup fearBlends = new();
    [Authored] public BlendGroup surprisedBlends = new();

    /// <summary>
    /// These two flags tell whether a routine is running, as opposed to the public switches, which
    /// tell whether it should. OnFrame compares the pair, so a switch left on does not start a
    /// second routine.
    /// </summary>
    private bool _talking;
    private bool _autoBlinking;
    private Vector3 _jawNormal;

    public void UpdateBindValues()
    {
        talkBlends.UpdateBlend(talk);
        talkOBlends.UpdateBlend(talkO);
        blinkLeftBlends.UpdateBlend(leftEyeClosed);
        blinkRightBlends.UpdateBlend(rightEyeClosed);
        happyBlends.UpdateBlend(happy);
        sadBlends.UpdateBlend(sad);
        angryBlends.UpdateBlend(angry);
        fearBlends.UpdateBlend(fear);
        surprisedBlends.UpdateBlend(surprised);
        // The angle is worked out from the rest pose each time, so it does not add up over frames.
        // Without a jaw bone this step is skipped.
        jawBone.OrNull()?.LocalEuler = _jawNormal - (Vector3.UnitZ * jawOpen * JawDegreesPerWeight);
    }

    protected override void OnFirstFrame() => _jawNormal = jawBone.OrNull()?.LocalEuler ?? default;

    protected override void OnFrame()
    {
        UpdateBindValues();
        if (autoBlinking && !_autoBlinking)
        {
            Run(Blink());
        }

        if (talking && !_talking)
        {
            Run(Talk());
        }
    }

    /// <summary>
    /// The switch is read only between syllables: turning it off lets the current syllable and its
    /// pause finish, which brings the mouth back to 0. Turning it on again before then carries on
    /// with the same routine.
    /// </summary>
    private IEnumerator<Wait> Talk()
    {
        _talking = true;
        try
        {
            while (talking)
            {
                // This is the time for one direction, so a syllable lasts 0.24 to 0.44 seconds.
                var seconds = Rng.Between(0.12f, 0.22f);
                var mouth = new Vector3(Rng.Between(Full / 2, Full), Rng.Between(0, Full), Rng.Between(0, Full));
                yield return Wait.For(
                    ThereAndBack(seconds, share => (talk, talkO, jawOpen) = (mouth.X * share, mouth.Y * share, mouth.Z * share)));
                yield return Wait.Seconds(Rng.Between(0.05f, 0.2f));
                if (Rng.Integer(0, SyllablesPerBreath) == 0)
                {
                    yield return Wait.Seconds(BreathSeconds);
                }
            }
        }
        finally
        {
            // Also when hiding the object ends the routine, or the face would never move again.
            _talking = false;
        }
    }

    private IEnumerator<Wait> Blink()
    {
        _autoBlinking = true;
        try
        {
            while (autoBlinking)
            {
                yield return Wait.Seconds(Rng.Between(2, 4));
                // Read after the wait, so that a blink starts from the current expression. An eye
                // at 40 goes to 70 at half share, to 100 at full share and back to 40; a double
                // blink reuses the same start.
                var (left, right) = (leftEyeClosed, rightEyeClosed);
                yield return Wait.For(ThereAndBack(BlinkSeconds, Close));
                if (Rng.Integer(0, BlinksPerDoubleBlink) == 0)
                {
                    yield return Wait.For(ThereAndBack(BlinkSeconds, Close));
                }

                void Close(float share) =>
                    (leftEyeClosed, rightEyeClosed) = (float.Lerp(left, Full, share), float.Lerp(right, Full, share));
            }
        }
        finally
        {
            _autoBlinking = false;
        }
    }

    /// <summary>One tween goes both ways, and outlasts the routine, so that a face hidden halfway still comes to rest.</summary>
    private IEnumerator<Wait> ThereAndBack(float seconds, Action<float> write)
    {
        // Progress runs from 0 to 2 and share is its distance from the nearer end: 0.5 gives 0.5,
        // 1 gives 1, 1.5 gives 0.5 and 2 gives 0.
        Tween.Value(this, 0, 2, 2 * seconds, progress => write(1 - MathF.Abs(progress - 1)));
        yield return Wait.Seconds(2 * seconds);
    }

    /// <summary>One blend shape of one mesh, and its share of the group's value.</summary>
    public sealed class BlendMapping
    {
        public int index;
        public BlendedMeshVisual smr = null!;
        /// <summary>
        /// A factor, not a percentage: 0.5 turns a group value of 80 into 40.
        /// </summary>
        public float weight = 1;
    }

    /// <summary>The blend shapes that one weight moves.</summary>
    public sealed class BlendGroup
    {
        private const float SmallestChange = 0.01f;

        public List<BlendMapping> mapping = [];

        /// <summary>
        /// Starts outside the range of 0 to 100, so that a first value of 0 is still written to the
        /// mesh.
        /// </summary>
        private float _lastValue = -1;

        public void UpdateBlend(float value)
        {
            // The comparison is with the last value written, not the last one received, so a slow
            // drift gets through once it adds up to more than the threshold.
            if (mapping.Count == 0 || MathF.Abs(value - _lastValue) <= SmallestChange)
            {
                return;
            }

            _lastValue = value;
            foreach (var shape in mapping)
            {
                shape.smr.SetWeight(shape.index, shape.weight * value);
            }
        }
    }
}
