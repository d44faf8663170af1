using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Tools;

/// <summary>Divides the box collider on its object into named sections along its length.</summary>
public class BoxColliderSplitter : Component
{
    /// <summary>From the rear to the front.</summary>
    [Authored]
    public BoxColliderSection[] Sections =
    [
        new() { Name = "Rear", Anchor = 0.25f, Color = new Color(1, 0, 0, 0.3f) },
        new() { Name = "Middle", Anchor = 0.75f, Color = new Color(0, 1, 0, 0.3f) },
        new() { Name = "Front", Anchor = 1, Color = new Color(0, 0, 1, 0.3f) },
    ];

    private bool initialized;

    public BoxCollider BoxCollider { get; set; } = null!;

    public Bounds bounds => BoxCollider.Bounds;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        BoxCollider = Require<BoxCollider>();
        foreach (var section in Sections)
        {
            section.BoxColliderSplitter = this;
        }

        initialized = true;
    }

    /// <summary>A world point on a boundary, or beyond either end, lies in no section and gets an empty one.</summary>
    public bool TryGetSection(Vector3 point, out BoxColliderSection section)
    {
        var length = BoxCollider.Size.Z;
        var fraction = (Transform.PointToLocal(point).Z + (length / 2) - BoxCollider.Center.Z) / length;
        var lower = 0f;
        foreach (var candidate in Sections)
        {
            if (lower < fraction && fraction < candidate.Anchor)
            {
                section = candidate;
                return true;
            }

            lower = candidate.Anchor;
        }

        section = new BoxColliderSection();
        return false;
    }

    /// <summary>Shows each section as a box of its colour.</summary>
    public void DrawGizmos(IQuadSink sink)
    {
        Initialize();
        var lower = 0f;
        foreach (var section in Sections)
        {
            var size = BoxCollider.Size;
            var center = BoxCollider.Center + (Vector3.UnitZ * size.Z * (lower + section.Anchor - 1) / 2);
            size.Z *= section.Anchor - lower;
            sink.DrawCube(Transform.PointToWorld(center), size * Transform.WorldScale, Transform.Rotation, section.Color);
            lower = section.Anchor;
        }
    }

    protected override void OnWake() => Initialize();

    public sealed class BoxColliderSection
    {
        [Authored] public string Name = "";

        /// <summary>Where the section ends, as a share of the box's length from its rear face.</summary>
        [Authored] public float Anchor;
        [Authored] public Color Color;

        public BoxColliderSplitter? BoxColliderSplitter { get; internal set; }

        public BoxCollider? BoxCollider => BoxColliderSplitter?.BoxCollider;
    }
}
