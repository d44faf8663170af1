using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Tarnwick.OpenWorld.Streaming;

/// <summary>
/// The root of a chunk scene: one piece of town with its floor, its street furniture and its road graph. It arrives hidden and
/// without collision, and the streamer places it in its cell.
/// </summary>
public sealed class Chunk : Component
{
    private const string PropsName = "Props";
    private const string EnvironmentCollidersName = "EnvironmentColliders";
    private const string EnvironmentMiscName = "EnvironmentMisc";

    /// <summary>Street furniture that a car knocks over; it falls when it is physical.</summary>
    private static readonly string[] LoosePropNames = ["Prop_StreetLight", "Prop_LightSignal", "Prop_BusStop"];

    [Authored] public MeshVisual? Floor;

    /// <summary>Every mesh of the chunk: showing and hiding switches exactly these. At most 65,535.</summary>
    [Authored] public List<MeshVisual> Renderers = [];

    [Authored] public List<Road> Roads = [];

    [Authored] public List<Lane> Lanes = [];

    [Authored] public Transform? PropsRoot;
    [Authored] public Transform? EnvironmentCollidersRoot;
    [Authored] public Transform? EnvironmentMiscRoot;

    /// <summary>The movable things.</summary>
    [Authored] public List<Body> Props = [];

    /// <summary>The fixed collision.</summary>
    [Authored] public List<Collider> EnvironmentColliders = [];

    public void SetVisible(bool visible)
    {
        foreach (var renderer in Renderers)
        {
            renderer.OrNull()?.Enabled = visible;
        }
    }

    public void SetPropPhysicsEnabled(bool enabled)
    {
        foreach (var prop in Props)
        {
            if (prop.OrNull() is not { } body)
            {
                continue;
            }

            body.Get<Collider>()?.Enabled = enabled;
            body.IsKinematic = !enabled;
        }
    }

    public void SetEnvironmentPhysicsEnabled(bool enabled)
    {
        foreach (var collider in EnvironmentColliders)
        {
            collider.OrNull()?.Enabled = enabled;
        }
    }

    public void SetPhysicsEnabled(bool enabled)
    {
        SetPropPhysicsEnabled(enabled);
        SetEnvironmentPhysicsEnabled(enabled);
    }

    public void SetRotation(Quaternion rotation)
    {
        PropsRoot?.LocalRotation = rotation;
        EnvironmentCollidersRoot?.Rotation = rotation;
        EnvironmentMiscRoot?.Rotation = rotation;
    }

    public void SetPosition(Vector3 position)
    {
        if (EnvironmentMiscRoot is null)
        {
            return;
        }

        // Placed, not glided: a glide gives a kinematic prop the whole way as its velocity for one step, and a prop switched on
        // before that step flew off across the town at that speed, leaving the street bare.
        var offset = position - EnvironmentMiscRoot.Position;
        foreach (var prop in Props)
        {
            prop.OrNull()?.Transform.SetPose(prop.Transform.Position + offset, prop.Transform.Rotation);
        }

        EnvironmentCollidersRoot?.Position = position;
        EnvironmentMiscRoot.Position = position;
    }

    /// <summary>Shows the chunk while it is being authored.</summary>
    public void EditorShow() => SetVisible(true);

    public void EditorHide() => SetVisible(false);

    /// <summary>
    /// The authoring step that every chunk goes through before it ships: the floor becomes the pivot, every mesh, road and lane is
    /// listed, and the colliders are sorted into fixed scenery and loose props. Afterwards the chunk is hidden and without collision.
    /// </summary>
    public void Bake()
    {
        if (Floor is null)
        {
            Log.Error("You forgot to assign the floor of the chunk. Please assign one and re-bake.");
            return;
        }

        if (Floor.Get<Collider>() is null)
        {
            Floor.SceneObject.Add<BoxCollider>(box => (box.Center, box.Size) = (Floor.LocalBounds.Center, Floor.LocalBounds.Size));
        }

        PivotOnFloor();
        StripHiddenCubes();
        Renderers = AllInChildren<MeshVisual>(includeInactive: true);
        Roads = AllInChildren<Road>(includeInactive: true);
        Lanes = [];
        Roads.ForEach(road => Lanes.AddRange(road.Lanes));

        PropsRoot = Root(PropsName);
        EnvironmentCollidersRoot = Root(EnvironmentCollidersName);
        EnvironmentCollidersRoot.Get<Body>()?.DestroyNow();
        (Props, EnvironmentColliders) = ([], []);
        foreach (var collider in AllInChildren<Collider>(includeInactive: true))
        {
            Sort(collider);
        }

        EnvironmentMiscRoot = Root(EnvironmentMiscName);
        foreach (var child in Transform.Children.ToArray())
        {
            if (child != PropsRoot && child != EnvironmentCollidersRoot && child != EnvironmentMiscRoot)
            {
                child.SetParent(EnvironmentMiscRoot);
            }
        }

        SetPhysicsEnabled(false);
        SetVisible(false);
    }

    protected override void OnWake() => RegisterToStreamer();

    private void RegisterToStreamer()
    {
        if (ChunkStreamingManager.Instance is { } streamer)
        {
            streamer.RegisterNewChunkInstance(this);
        }
        else
        {
            Log.Warning("Unable to register chunk because the ChunkStreamingManager could not be found!");
        }
    }

    private void PivotOnFloor()
    {
        var children = Transform.Children.ToArray();
        var floorPose = (Floor!.Transform.Position, Floor.Transform.Rotation);
        foreach (var child in children)
        {
            child.SetParent(null);
        }

        Transform.SetPose(floorPose.Position, Quaternion.Identity);
        foreach (var child in children)
        {
            child.SetParent(Transform);
        }
    }

    private void StripHiddenCubes()
    {
        foreach (var visual in AllInChildren<MeshVisual>(includeInactive: true))
        {
            if (!visual.Enabled && visual.Mesh?.ObjectName == "Cube")
            {
                visual.DestroyNow();
            }
        }
    }

    private Transform Root(string name) => Transform.Child(name) ?? AddChild(name).Transform;

    private void Sort(Collider collider)
    {
        var holder = collider.SceneObject;
        if (System.Array.IndexOf(LoosePropNames, holder.Name) >= 0)
        {
            holder.IsStatic = false;
            holder.GetOrAdd<Body>().HasGravity = true;
        }

        if (holder.IsStatic)
        {
            if (holder.Get<Body>() is null)
            {
                holder.Add<Body>(body => (body.IsKinematic, body.HasGravity) = (true, false));
            }

            holder.Transform.SetParent(EnvironmentCollidersRoot);
            EnvironmentColliders.Add(collider);
        }
        else
        {
            var body = holder.Get<Body>() ?? holder.Add<Body>(body => body.HasGravity = true);
            holder.Transform.SetParent(PropsRoot);
            holder.Layer = Layers.Find("Props");
            if (!Props.Contains(body))
            {
                Props.Add(body);
            }
        }

        collider.Enabled = false;
    }
}
