/*
 * Draws a predicted trajectory from a pool of dots copied once from a template. OnFirstFrame
 * builds the pool under a hidden parent, Show and Hide switch that parent, and UpdateDots moves
 * the dots for a given start point and velocity. When a marker is assigned, UpdateDots then has
 * MarkImpact cast rays from dot to dot, put the marker at the hit and cut the path off there.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Orbel.Levels;

/// <summary>The dotted flight path of a slingshot, with a marker where it would first hit something.</summary>
public class SlingProjection : Component
{
    [Authored] public SceneObject? dotTemplate;
    [Authored] public Transform? target;
    [Authored] public int dotsNumber;

    /// <summary>Seconds of flight between dots.</summary>
    [Authored] public float dotSpacing;

    [Authored] public float dotMinScale;
    [Authored] public float dotMaxScale;

    private readonly List<Transform> _dotsList = [];
    private readonly CastHit[] _hits = new CastHit[4];
    private SceneObject? _dotsParent;

    public void Show() => _dotsParent?.Active = true;

    public void Hide()
    {
        _dotsParent?.Active = false;
        target?.SceneObject.Active = false;
    }

    public void UpdateDots(Vector3 ball, Vector3 velocity)
    {
        // Hidden before the rays are cast; MarkImpact turns it on again only when this path hits
        // something.
        target?.SceneObject.Active = false;
        var gravity = Simulation.Gravity.Length();
        var camera = SceneCamera.Main;
        for (var k = 1; k <= _dotsList.Count; k++)
        {
            var t = k * dotSpacing;
            var dot = _dotsList[k - 1];
            // Gravity counts by its length and pulls straight down. With a spacing of 0.1, an
            // upward speed of 5 and gravity 9.81, the third dot has t = 0.3 and sits 1.5 - 0.44 =
            // 1.06 above the ball.
            dot.Position = ball + (velocity * t) + new Vector3(0, -0.5f * gravity * t * t, 0);
            if (camera is not null)
            {
                dot.Face(camera.Transform.Position);
            }
        }

        if (target is not null)
        {
            MarkImpact(camera);
        }
    }

    protected override void OnFirstFrame()
    {
        _dotsParent = AddChild("[Dots]");
        if (dotTemplate is not null)
        {
            dotTemplate.Transform.LocalScale = new Vector3(dotMaxScale);
            var scale = dotMaxScale;
            for (var i = 0; i < dotsNumber; i++)
            {
                var dot = dotTemplate.CreateCopy(_dotsParent.Transform);
                dot.Active = true;
                dot.Transform.LocalScale = new Vector3(scale);
                // Each dot is smaller by an equal step until the minimum is reached. With a
                // maximum of 1, a minimum of 0.5 and 8 dots the step is 0.125, giving 1, 0.875,
                // 0.75, 0.625 and then 0.5 for the rest. The test precedes the subtraction, so the
                // last step may end slightly under the minimum.
                scale = scale > dotMinScale ? scale - (dotMaxScale / dotsNumber) : scale;
                _dotsList.Add(dot.Transform);
            }
        }

        target?.SceneObject.Active = false;
        _dotsParent.Active = false;
    }

    /// <summary>The path looks through projectiles and the slingshot's own aim plane.</summary>
    private void MarkImpact(SceneCamera? camera)
    {
        var aimSurface = (Transform.InParents<ActionSlingshot>() ?? Find.First<ActionSlingshot>())?.AimSurface;
        var hitAt = -1;
        for (var i = 0; i + 1 < _dotsList.Count && hitAt < 0; i++)
        {
            var (from, to) = (_dotsList[i].Position, _dotsList[i + 1].Position);
            var length = Vector3.Distance(from, to);
            // Two dots on the same spot give no direction, and dividing by their zero length would
            // yield NaN, so that segment counts as having no hits.
            var count = length > 0 ? Casts.RayAll(new Ray(from, (to - from) / length), _hits, length) : 0;
            for (var h = 0; h < count; h++)
            {
                if (_hits[h].Collider != aimSurface && _hits[h].Collider.SceneObject.Tag != ActionSlingshot.PlayerTag)
                {
                    hitAt = i;
                    target!.Position = _hits[h].Point;
                    if (camera is not null)
                    {
                        target.Face(camera.Transform.Position);
                    }

                    break;
                }
            }
        }

        for (var i = 0; i < _dotsList.Count; i++)
        {
            // The dot that starts the hit segment is hidden too: with hitAt 3, dots 0 to 2 remain.
            // Without a hit, this brings back dots hidden by an earlier call.
            _dotsList[i].SceneObject.Active = hitAt < 0 || i < hitAt;
        }

        target!.SceneObject.Active = hitAt >= 0;
    }
}
