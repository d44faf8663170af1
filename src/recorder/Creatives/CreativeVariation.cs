/*
 * Applies one variation's look to the level when OnActivate is called. The authored event fires
 * first, then display quality, time scale and pointer are set, objects are shown and hidden, and
 * materials and action modes are assigned. Actor swaps come last, and also redirect the timeline
 * tracks found under the level designer. The remaining methods only write capture keys or copy the
 * variation.
 */
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using ZozavadoDer;

namespace Orbel.Creatives;

/// <summary>One look of an advertising video of a level: what shows, which actions run, which materials and actors it swaps.</summary>
public class CreativeVariation : Component
{
    [Authored] public bool showVirtualPointer = true;
    [Authored] public bool overrideQualitySettings;

    /// <summary>A quality level of the display.</summary>
    [Authored] public int qualitySettings;

    /// <summary>Applied when above 0.</summary>
    [Authored] public float overrideTimeScale;

    [Authored] public MaterialSwap[] materialSwaps = [];
    [Authored] public ActorSwap[] actorSwaps = [];
    [Authored] public ActionState[] actionActivation = [];
    [Authored] public SceneObject[] actives = [];
    [Authored] public SceneObject[] disables = [];
    [Authored] public AuthoredEvent onActivate = new();

    /// <summary>
    /// The variation is identified by its place among its siblings, so reordering them changes the
    /// number written.
    /// </summary>
    public void PlayRecorded() => LevelCreative.WriteKeys(LevelCreative.MODE_PLAY, Transform.SiblingIndex, -1);

    public CreativeVariation? CopyCreative() => LevelCreative.CopyBeside(this);

    public CreativeVariation? ButtonCopyCreative() => CopyCreative();

    /// <summary>
    /// Later steps win over earlier ones: an object in both actives and disables ends hidden, and a
    /// swap's replacement ends shown even if disables lists it.
    /// </summary>
    public virtual void OnActivate()
    {
        onActivate.Fire();
        if (overrideQualitySettings)
        {
            Display.QualityLevel = qualitySettings;
        }

        if (overrideTimeScale > 0)
        {
            Clock.Scale = overrideTimeScale;
        }

        Find.First<VirtualPointer>()?.Show(showVirtualPointer);
        foreach (var shown in actives)
        {
            shown.Active = true;
        }

        foreach (var hidden in disables)
        {
            hidden.Active = false;
        }

        foreach (var swap in materialSwaps)
        {
            if (swap.renderer.Exists() && swap.slot == 0)
            {
                swap.renderer.Material = swap.swapMaterial;
            }
        }

        foreach (var state in actionActivation)
        {
            state.action.OrNull()?.executionMode = state.mode;
        }

        SwapActors();
    }

    private void SwapActors()
    {
        if (actorSwaps.Length == 0)
        {
            return;
        }

        // Inactive directors are included so that timelines on hidden objects are rebound too.
        // Without a level designer the list is empty, and the swaps only change visibility.
        var directors = Find.First<LevelDesigner>()?.AllInChildren<TimelineDirector>(includeInactive: true) ?? [];
        // Swaps run in array order on the bindings left by the previous one: with A to B, then B
        // to C, tracks of A end on C, and only C stays shown.
        foreach (var swap in actorSwaps)
        {
            if (swap.original is not { } original || swap.replacement is not { } replacement)
            {
                continue;
            }

            foreach (var director in directors)
            {
                Rebind(director, original, replacement);
            }

            original.Active = false;
            replacement.Active = true;
        }
    }

    /// <summary>Tracks bound to the original, to its animation or to its signal receiver, are bound to the replacement's object.</summary>
    private static void Rebind(TimelineDirector director, SceneObject original, SceneObject replacement)
    {
        foreach (var track in director.Tracks)
        {
            var boundObject = track.Binding.OrNull() switch
            {
                SceneObject self => self,
                ClipAnimation animation => animation.SceneObject,
                SignalReceiver receiver => receiver.SceneObject,
                _ => null,
            };
            // An unbound track gives null, which never matches since the original is not null
            // here.
            if (boundObject == original)
            {
                track.Binding = replacement;
            }
        }
    }
}
