using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Everything that there is to draw this frame, sorted into scenery, moving solids and see-through things.</summary>
internal sealed class Stage : IDisposable
{
    /// <summary>Something smaller than this share of its distance covers about a pixel, and is left out.</summary>
    private const float SmallestVisibleSize = 0.002f;

    /// <summary>Metres along the light: enough for a car in mid-jump under a low sun.</summary>
    private const float MovingShadowLength = 12;

    private readonly Scenery scenery = new();
    private readonly SurfacePainter painter;
    private readonly DrawQueue queue;
    private readonly List<Item> solids = [];
    private readonly List<Item> seeThrough = [];
    private readonly List<(Order Order, int Index)> sorted = [];
    private readonly List<SceneryBatch> visibleBatches = [];
    private int solidLayers;
    private int usedLayers;

    public Stage(TextureCache textures)
    {
        painter = new SurfacePainter(textures);
        queue = new DrawQueue(painter);
    }

    public int SceneryRevision => scenery.Revision;

    public bool HasSolids => solidLayers != 0;

    /// <summary>Those of all the meshes, in view or not.</summary>
    public IEnumerable<Look> Looks => solids.Concat(seeThrough).Where(item => item.Visual is MeshVisual).Select(item => item.Look)
        .Concat(scenery.Batches.Select(batch => batch.Key.Look));

    /// <summary>Those of all the meshes, in view or not, and of the sprites, lines and particles that the cameras show.</summary>
    public IEnumerable<Texture?> Textures(IEnumerable<SceneCamera> cameras)
    {
        var quads = new TextureCollector();
        foreach (var camera in cameras)
        {
            foreach (var item in seeThrough)
            {
                (item.Visual as QuadVisual)?.Describe(quads, camera);
            }
        }

        return Looks.Select(look => look.Texture).Concat(quads.Found);
    }

    public bool HasSolidsFor(SceneCamera camera) => (solidLayers & camera.LayerMask) != 0;

    public bool HasAnythingFor(SceneCamera camera) => (usedLayers & camera.LayerMask) != 0;

    public void Gather()
    {
        solids.Clear();
        seeThrough.Clear();
        (solidLayers, usedLayers) = (0, 0);
        for (var i = 0; i < Visual.Running.Count; i++)
        {
            Gather(Visual.Running[i]);
        }

        scenery.Settle();
    }

    /// <summary>
    /// Merges the scenery that came, went or changed since the last frame; after <see cref="Gather()"/>, and after room is made for a
    /// new scene, so that the old scene's pictures are gone before the new scene's geometry is built.
    /// </summary>
    public void MergeScenery() => scenery.Merge();

    public void DrawSceneryShadows(in View sun)
    {
        painter.Begin(sun, null);
        foreach (var batch in scenery.Batches)
        {
            if (batch.Key.CastsShadows && sun.Shows(batch.Key.Layer) && sun.Sees(batch.Bounds))
            {
                painter.Use(CasterLook(batch.Key.Look));
                batch.Draw(sun);
            }
        }
    }

    /// <summary>Leaves out what is too far outside the camera's view for its shadow to fall into it.</summary>
    public void DrawMovingShadows(in View sun, in View camera)
    {
        painter.Begin(sun, null);
        foreach (ref var item in CollectionsMarshal.AsSpan(solids))
        {
            if (IsMovingCaster(item, sun, camera, out var mesh))
            {
                queue.Use(CasterLook(item.Look));
                queue.Add(mesh);
            }
        }

        queue.Flush();
    }

    /// <summary>The box around what <see cref="DrawMovingShadows"/> would draw; null for nothing.</summary>
    public Bounds? MovingCastersBounds(in View sun, in View camera)
    {
        Bounds? around = null;
        foreach (ref var item in CollectionsMarshal.AsSpan(solids))
        {
            if (IsMovingCaster(item, sun, camera, out _))
            {
                around = around?.Including(item.Bounds) ?? item.Bounds;
            }
        }

        return around;
    }

    /// <summary>What moves goes first and the ground last, so that few pixels are shaded only to be covered.</summary>
    public void DrawSolids(in View view, SceneCamera camera, Lighting lighting)
    {
        painter.Begin(view, lighting);
        DrawSorted(solids, view, camera, static (in item, in _) => new Order((int)item.Look.Shading, 0, item.Look.GetHashCode()));

        visibleBatches.Clear();
        foreach (var batch in scenery.Batches)
        {
            if (view.Shows(batch.Key.Layer) && view.Sees(batch.Bounds))
            {
                visibleBatches.Add(batch);
            }
        }

        visibleBatches.Sort(static (a, b) => Backness(a).CompareTo(Backness(b)));
        foreach (var batch in visibleBatches)
        {
            painter.Use(batch.Key.Look);
            batch.Draw(view);
        }

        static (bool, float) Backness(SceneryBatch batch) => (!batch.Key.CastsShadows, batch.Bounds.Size.LengthSquared());
    }

    public void DrawSeeThrough(in View view, SceneCamera camera) => DrawSorted(
        seeThrough, view, camera,
        static (in item, in view) => new Order(item.Visual.SortingOrder, -view.DepthOf(item.Bounds.Center), item.Visual.Serial));

    /// <summary>
    /// Draws nothing, in every look of the scene and of the effects that may come, so that textures are uploaded
    /// and the driver has compiled its shaders before play begins instead of at the first crash.
    /// </summary>
    public void Rehearse()
    {
        var looks = Looks.Concat([Look.Of(ParticleStyle.SoftDot, Blending.Transparent), Look.Of(null, Blending.Opaque, Shading.Lit)]);
        foreach (var look in looks.Distinct())
        {
            queue.Use(look);
            queue.Add(default, default, default, default);
        }

        queue.Flush();
    }

    public void Dispose()
    {
        scenery.Dispose();
        queue.Dispose();
        painter.Dispose();
    }

    private static Bounds WithShadow(Bounds bounds, Vector3 light) =>
        bounds.Including(new Bounds(bounds.Min + (light * MovingShadowLength), bounds.Max + (light * MovingShadowLength)));

    private static bool IsMovingCaster(in Item item, in View sun, in View camera, out MeshVisual mesh)
    {
        mesh = (item.Visual as MeshVisual)!;
        return mesh is { CastsShadows: true } && item.IsIn(sun) && camera.Sees(WithShadow(item.Bounds, sun.Forward));
    }

    private static Look CasterLook(in Look look) =>
        look.Has(Shading.Cutout) && look.Texture is not null
            ? new Look(look.Texture, Shading.Cutout)
            : new Look(null, Shading.None, IsTwoSided: look.IsTwoSided);

    private void Gather(Visual visual)
    {
        var layerBit = 1 << visual.SceneObject.Layer;
        if (visual is QuadVisual { IsEmpty: false })
        {
            usedLayers |= layerBit;
            seeThrough.Add(new Item(visual, default, visual.Bounds));
        }
        else if (visual is MeshVisual { ShownMesh: { TriangleCount: > 0 } mesh } meshVisual)
        {
            var look = Look.Of(meshVisual);
            usedLayers |= layerBit;
            solidLayers |= look.IsSeeThrough ? 0 : layerBit;
            if (meshVisual.IsStatic && !look.IsSeeThrough)
            {
                scenery.Keep(meshVisual, mesh, look);
            }
            else
            {
                (look.IsSeeThrough ? seeThrough : solids).Add(new Item(visual, look, visual.Bounds));
            }
        }
    }

    private void DrawSorted(List<Item> list, in View view, SceneCamera camera, OrderOf orderOf)
    {
        var items = CollectionsMarshal.AsSpan(list);
        var smallest = camera.IsOrthographic ? 0 : SmallestVisibleSize;
        sorted.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].IsIn(view) && items[i].Bounds.Size.Length() >= smallest * view.DepthOf(items[i].Bounds.Center))
            {
                sorted.Add((orderOf(items[i], view), i));
            }
        }

        sorted.Sort();
        foreach (var (_, index) in sorted)
        {
            if (items[index].Visual is MeshVisual mesh)
            {
                queue.Use(items[index].Look);
                queue.Add(mesh);
            }
            else
            {
                ((QuadVisual)items[index].Visual).Describe(queue, camera);
            }
        }

        queue.Flush();
    }

    private delegate Order OrderOf(in Item item, in View view);

    private readonly record struct Order(int Rank, float Depth, int Tie) : IComparable<Order>
    {
        public int CompareTo(Order other) => (Rank, Depth, Tie).CompareTo((other.Rank, other.Depth, other.Tie));
    }

    private readonly record struct Item(Visual Visual, Look Look, Bounds Bounds)
    {
        public bool IsIn(in View view) => view.Shows(Visual.SceneObject.Layer) && view.Sees(Bounds);
    }
}
