using System.Numerics;
using Clipmason.core;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Navigation;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Content.Recorder;

/// <summary>
/// A development scene of the capture tool: Meg walks about the workshop where the left mouse button clicks and throws a spanner
/// on the right one, and the tool records or replays what she was told.
/// </summary>
public static class WalkerScene
{
    public const string SceneName = "WalkAndThrow";
    public const string RecordingPath = "Assets/Resources/Recordings/walk_and_throw.xml";
    public const string SpannerPath = "Recorder/Thrown spanner";

    /// <summary>Metres a second.</summary>
    private const float WalkingSpeed = 2.4f;

    /// <summary>Of the one-metre spanner of the workshop's wall: a big one, that shows from the camera across the workshop.</summary>
    private const float SpannerScale = 0.75f;

    private const float SpannerMass = 0.4f;

    /// <summary>Metres a second forwards and upwards: it rises above her head and lands a few metres ahead, in view.</summary>
    private static readonly Vector2 ThrowSpeed = new(4f, 4.4f);

    /// <summary>The thrown spanner's paint, a red that stands out from the grey floor and the walls.</summary>
    private static readonly Material SpannerPaint = new() { Color = Color.Hex(0xE4472B), Gloss = 0.6f };

    public static void Register(Catalogue catalogue)
    {
        catalogue.Scene(SceneName, scene => Build(scene, EPlaybackRecord.DoNothing));
        catalogue.Template(SpannerPath, BuildThrownSpanner);
    }

    /// <param name="mode">Record or play the file of <see cref="RecordingPath"/>, or just walk.</param>
    public static void Build(SceneBuilder scene, EPlaybackRecord mode)
    {
        var spots = Workshop.Build(scene);
        spots.Camera.Transform.SetLocalPose(new Vector3(0.6f, 4.6f, -12.2f), Rotations.Euler(19, 0, 0));
        AddCarLooks(spots.Car, CarRoster.All[2]);

        var floor = scene.Add("Walkable floor");
        floor.Add<SurfaceCollider>().Mesh = ArtCache.Get("recorder.floor", () => MeshBuilder.Make(mesh => mesh.Floor(new(2.7f, 0, -1.7f), 16.6f, 12.6f)));
        var area = new WalkableArea { Ground = new Rect(-4.4f, -7.6f, 14, 10.9f), Clearance = 0.35f };
        area.Block(Vector2.Zero, Workshop.StandRadius);

        var character = scene.Add("Walker").At(-1.8f, 0, -4.6f, yaw: 150).AddFigure(Cast.Meg).SceneObject;
        character.Add<RouteWalker>(walker => (walker.Area, walker.Speed) = (area, WalkingSpeed));
        character.Add<StateAnimator>(animator => animator
            .State("Idle", Stances.Idle).State("Walk", Stances.Walking).State("Throw", Stances.Throwing)
            .When(null, "Throw", a => a.TakeTrigger("ShootTrigger"), fadeSeconds: 0.08f)
            .After("Throw", "Idle", fadeSeconds: 0.15f)
            .When("Idle", "Walk", a => a.GetFlag("IsWalking"), fadeSeconds: 0.15f)
            .When("Walk", "Idle", a => !a.GetFlag("IsWalking"), fadeSeconds: 0.2f));
        character.Add<SoundSource>(sound => sound.Clip = Whoosh);
        character.Add<CM_DataFile>(file => file.m_AnimationDataPath = RecordingPath);
        var hand = character.Transform.Child("Trunk/Right arm/Forearm")!.SceneObject.AddChild("Hand").At(0, -0.27f, 0.02f);
        var held = hand.AddChild("Spanner").At(Vector3.Zero, new Vector3(0, 90, 0));
        AddSpannerLooks(held);
        character.Add<NavAgentThrower>(mover =>
        {
            (mover.m_PlayMode, mover.m_MaxRecordTime, mover.ThrowSpeed) = (mode, 60, ThrowSpeed);
            (mover.Projectile, mover.Hand, mover.Held) = (Library.Require<SceneObject>(SpannerPath), hand.Transform, held);
        });
    }

    private static SoundClip Whoosh => ArtCache.Get("recorder.whoosh", () => Wave.Noise(0.32f, seed: 7)
        .BandPass(time => 500 + (2600 * time), resonance: 1.5f).Fade(0.12f, 0.16f).ToClip(peak: 0.3f));

    private static void BuildThrownSpanner(SceneObject root)
    {
        AddSpannerLooks(root.AddChild("Looks"));
        root.Add<BoxCollider>(box => (box.Center, box.Size) = (new(0, -0.5f * SpannerScale, 0), new Vector3(0.16f, 1, 0.06f) * SpannerScale));
        root.Add<Body>(body => (body.Mass, body.AngularDrag) = (SpannerMass, 0.3f));
    }

    private static void AddSpannerLooks(SceneObject holder)
    {
        holder.Transform.LocalScale = new Vector3(SpannerScale);
        holder.Add<MeshVisual>(visual => (visual.Mesh, visual.Material, visual.CastsShadows) =
            (ArtCache.Get("recorder.spanner", () => MeshBuilder.Make(WorkshopProps.Spanner)), SpannerPaint, true));
    }

    /// <summary>Only the looks of a car, standing on the stand.</summary>
    internal static void AddCarLooks(Transform spot, CarModel model)
    {
        var car = spot.SceneObject.AddChild(model.Name);
        foreach (var part in model.Template.AllInChildren<MeshVisual>())
        {
            if (part.ObjectName != "RoofPlate")
            {
                car.AddChild(part.ObjectName).At(part.Transform.Position, part.Transform.Euler)
                    .Add<MeshVisual>(looks => (looks.Mesh, looks.Material, looks.CastsShadows) = (part.Mesh, part.Material, part.CastsShadows));
            }
        }
    }
}
