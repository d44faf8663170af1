/*
 * Defines the particle effects of the cars and their ground shadow as templates. Register stores
 * each one under Folder plus the name of its property, and the property looks it up by that same
 * key, so it can be used only after registration. Emit turns a list of styles into layered
 * emitters on one object. One-off effects use Burst, lasting ones Rate. Textures and the shadow's
 * mesh are drawn in code and kept in ArtCache.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Cars;

/// <summary>Sparks and debris, engine smoke, tyre dust, the nitro flame, and the dark patch under a car.</summary>
public static class CarEffects
{
    private const string Folder = "Cars/Effects/";
    private static readonly Color Dirt = Color.Hex(0xF0DDBE);

    public static ParticleEmitter Hit => Library.Require<ParticleEmitter>(Folder + nameof(Hit));

    public static ParticleEmitter Smoke => Library.Require<ParticleEmitter>(Folder + nameof(Smoke));

    public static ParticleEmitter Dust => Library.Require<ParticleEmitter>(Folder + nameof(Dust));

    public static ParticleEmitter Flame => Library.Require<ParticleEmitter>(Folder + nameof(Flame));

    public static SceneObject Shadow => Library.Require<SceneObject>(Folder + nameof(Shadow));

    /// <summary>A billowing white cloud, for any smoke or dust.</summary>
    public static Texture Puff => ArtCache.Get("puff", () => Painter.Texture(64, 64, painter => painter.Shade((u, v) =>
    {
        var billow = Noise.Tileable(u, v, 4, 3);
        // Falls from 1 in the middle to 0 at a distance that the noise shifts: 0.345 where billow
        // is 0 and 0.526 where it is 1. That makes the rim ragged, while the cloud still fades out
        // about where the texture ends at 0.5.
        var density = 1 - (2 * Vector2.Distance(new(u, v), new(0.5f)) * (1.45f - (0.5f * billow)));
        return Color.Grey(0.8f + (0.2f * billow)).WithAlpha(Maths.Smooth(density * 1.8f));
    })));

    /// <summary>
    /// The grey triangle is painted second, over part of the white shape, so that the flat piece
    /// looks folded.
    /// </summary>
    private static Texture Shard => ArtCache.Get("shard", () => Painter.Texture(32, 32, painter => painter
        .Path("M4 10 L26 3 L29 18 L12 29 Z", Color.White)
        .Path("M4 10 L29 18 L12 29 Z", Color.Grey(0.55f))));

    private static ParticleStyle Sparks => new()
    {
        Burst = 44,
        Lifetime = new(0.25f, 0.65f),
        Speed = new(4, 12),
        ConeAngle = 180,
        Radius = 0.2f,
        Gravity = 9,
        Drag = 1.5f,
        Size = new(0.06f, 0.11f),
        Streak = 0.05f,
        StartColor = Color.Hex(0xFFE9A0),
        EndColor = Color.Hex(0xFF5A0A, 0.3f),
        Glows = true,
    };

    /// <summary>
    /// With no speed it stays at the point of impact, where it swells and fades within 0.12
    /// seconds.
    /// </summary>
    private static ParticleStyle Flash => new()
    {
        Burst = 2,
        Lifetime = 0.12f,
        Speed = 0,
        Size = new(0.8f, 1.1f),
        Growth = 1.6f,
        StartColor = Color.Hex(0xFFD27A, 0.8f),
        EndColor = Color.Hex(0xFF7A1A, 0),
        Glows = true,
    };

    private static ParticleStyle Debris => new()
    {
        Burst = 16,
        Lifetime = new(0.7f, 1.2f),
        Speed = new(3, 7),
        ConeAngle = 65,
        Radius = 0.3f,
        Gravity = 13,
        Size = new(0.07f, 0.18f),
        Spin = 720,
        StartColor = CarColors.Steel,
        EndColor = CarColors.Iron,
        Texture = Shard,
    };

    /// <summary>
    /// Start and end differ only in alpha, so the dust thins out without changing its tint.
    /// </summary>
    private static ParticleStyle ImpactCloud => new()
    {
        Burst = 7,
        Lifetime = new(0.6f, 1),
        Speed = new(1, 3),
        ConeAngle = 90,
        Radius = 0.3f,
        Drag = 3,
        Size = new(0.5f, 0.8f),
        Growth = 2.6f,
        Spin = 60,
        StartColor = Dirt.WithAlpha(0.5f),
        EndColor = Dirt.WithAlpha(0),
        Texture = Puff,
    };

    /// <summary>
    /// Gravity is negative here, so the smoke keeps rising, where sparks and debris fall.
    /// </summary>
    private static ParticleStyle EngineSmoke => new()
    {
        Rate = 15,
        Lifetime = new(1.4f, 2.2f),
        Speed = new(1.2f, 2),
        ConeAngle = 16,
        Radius = 0.22f,
        Gravity = -0.5f,
        Drag = 0.6f,
        Size = new(0.45f, 0.7f),
        Growth = 3.4f,
        Spin = 50,
        FadeIn = 0.08f,
        StartColor = Color.Hex(0x26262A, 0.8f),
        EndColor = Color.Hex(0x8E8E94, 0),
        Texture = Puff,
    };

    private static ParticleStyle Embers => new()
    {
        Rate = 7,
        Lifetime = new(0.4f, 0.9f),
        Speed = new(1.5f, 3),
        ConeAngle = 25,
        Radius = 0.25f,
        Size = new(0.04f, 0.08f),
        StartColor = Color.Hex(0xFFB43A),
        EndColor = Color.Hex(0xFF3A0A, 0),
        Glows = true,
    };

    /// <summary>
    /// At 36 a second, each living 0.45 to 0.8 seconds, some 16 to 29 puffs exist at a time for one
    /// emitter. A higher rate or longer life multiplies that for every emitter in use.
    /// </summary>
    private static ParticleStyle TyreDust => new()
    {
        Rate = 36,
        Lifetime = new(0.45f, 0.8f),
        Speed = new(3.5f, 5.5f),
        ConeAngle = 35,
        Radius = 0.1f,
        Drag = 7,
        Size = new(0.7f, 1),
        Growth = 2.2f,
        Spin = 70,
        FadeIn = 0.15f,
        StartColor = Dirt.WithAlpha(0.38f),
        EndColor = Dirt.WithAlpha(0),
        Texture = Puff,
    };

    private static ParticleStyle OuterFlame => new()
    {
        Rate = 110,
        Lifetime = new(0.14f, 0.24f),
        Speed = new(5, 7),
        ConeAngle = 7,
        FollowsEmitter = true,
        Size = new(0.4f, 0.55f),
        Growth = 0.5f,
        StartColor = Color.Hex(0xFFB62E, 0.9f),
        EndColor = Color.Hex(0xF03A0A, 0.1f),
        FadeIn = 0.2f,
        Texture = Puff,
    };

    /// <summary>
    /// Shorter than the outer flame, to form its core: 5 times 0.1 is at most 0.5 of travel,
    /// against 7 times 0.24, or about 1.7. Because it glows, Emit also sorts it in front.
    /// </summary>
    private static ParticleStyle InnerFlame => new()
    {
        Rate = 110,
        Lifetime = new(0.06f, 0.1f),
        Speed = new(4, 5),
        ConeAngle = 3,
        FollowsEmitter = true,
        Size = 0.22f,
        Growth = 0.6f,
        StartColor = Color.Hex(0x5AA8FF),
        EndColor = Color.Hex(0xC8E4FF, 0.3f),
        Glows = true,
    };

    internal static void Register(Catalogue catalogue)
    {
        catalogue.Template(Folder + nameof(Hit), root =>
        {
            // The object switches itself off when the burst is over, and enabling it again replays
            // it, as its layers play on enable.
            Emit(root, plays: true, Sparks, Flash, Debris, ImpactCloud).WhenDone = EffectEnding.Deactivate;
            // Turns flash, debris and dust upwards relative to the root. The sparks sit on the
            // root itself and need no turn, since their cone of 180 covers all directions. The
            // children exist only once Emit has run.
            foreach (var layer in root.Transform.Children)
            {
                layer.LocalRotation = Rotations.Look(Vector3.UnitY);
            }
        });
        catalogue.Template(Folder + nameof(Smoke), root => Emit(root, plays: true, EngineSmoke, Embers));
        // Dust and flame do not play on enable; whoever uses them has to start them.
        catalogue.Template(Folder + nameof(Dust), root => Emit(root, plays: false, TyreDust));
        catalogue.Template(Folder + nameof(Flame), root => Emit(root, plays: false, OuterFlame, InnerFlame));
        catalogue.Template(Folder + nameof(Shadow), root => root.Add<MeshVisual>(ShowShadow));
    }

    /// <summary>The first style goes on the root, each further one on a child and in front of those before it.</summary>
    private static ParticleEmitter Emit(SceneObject root, bool plays, params ParticleStyle[] styles)
    {
        for (var i = 0; i < styles.Length; i++)
        {
            // The sorting order depends on Glows alone: in Hit, sparks and flash get 1, debris and
            // dust cloud 0.
            var emitter = (i == 0 ? root : root.AddChild($"Layer{i}")).Add<ParticleEmitter>();
            (emitter.Style, emitter.PlaysOnEnable, emitter.SortingOrder) = (styles[i], plays, styles[i].Glows ? 1 : 0);
        }

        // Needs at least one style, since the root gets its emitter from the first.
        return root.Require<ParticleEmitter>();
    }

    private static void ShowShadow(MeshVisual visual)
    {
        // The margins of 6 and 7 pixels leave room for the blur, which would otherwise be cut off
        // at the texture's edge.
        var blot = ArtCache.Get("car shadow", () =>
            Painter.Texture(32, 64, painter => painter.Rect(6, 7, 20, 50, Brush.Solid(Color.Black).Blurred(2.4f), 4)));
        // The dark part fills 20 of 32 by 50 of 64 pixels, so on this floor it measures about 1.9
        // by 4.4, close to the saloon's outline. Every car uses this size.
        visual.Mesh = ArtCache.Get("car shadow", () => MeshBuilder.Make(mesh => mesh.Floor(Vector3.Zero, 3, 5.6f)));
        visual.Material = new Material
        {
            Texture = blot,
            Color = Color.White.WithAlpha(0.45f),
            Blending = Blending.Transparent,
            Unlit = true,
        };
        (visual.CastsShadows, visual.SortingOrder) = (false, -1);
    }
}
