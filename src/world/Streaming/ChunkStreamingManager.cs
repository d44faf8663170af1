using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using Tarnwick.OpenWorld.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace Tarnwick.OpenWorld.Streaming;

/// <summary>
/// Keeps the part of the city around the target in memory: it loads the chunks in view one at a time, the one most straight
/// ahead first, puts the chunks that leave the view to sleep, and destroys sleeping chunks that lie far away. While a cell waits
/// for its chunk a flat placeholder holds up whatever stands on it.
/// </summary>
public sealed class ChunkStreamingManager : Manager<ChunkStreamingManager>
{
    /// <summary>No heading gives it, so that the first frame with a target always builds the visible set.</summary>
    private const int UnknownLookDir = 255;

    private const float PlaceholderThickness = 0.1f;

    private static readonly Vector2 NoCell = new(-1, -1);

    /// <summary>Offset (right, forward) and the most cells that the view reaches that way.</summary>
    private static readonly (Vector2 Offset, int Limit)[] VisibilityDirections = [(new(1, 0), 1), (new(-1, 0), 1), (new(0, 1), 2), (new(0, -1), 1)];

    [Authored] public TextResource? LevelLayout;
    [Authored] public ChunkMetadataDB? ChunkMetadataDB;

    /// <summary>Seconds between load ticks.</summary>
    [Authored] public float ChunkLoadInterval = 0.5f;

    [Authored] public LoadPriority ChunkLoadPriority = LoadPriority.Normal;

    /// <summary>Cells; sleeping chunks farther away are destroyed.</summary>
    [Authored] public int ChunkDeletionDistance = 2;

    /// <summary>Seconds; at most one chunk is destroyed in each.</summary>
    [Authored] public float ChunkDeletionInterval = 0.2f;

    /// <summary>Streams around the main player's car.</summary>
    [Authored] public bool TargetPlayer = true;

    /// <summary>Treats every cell of the raster as visible.</summary>
    [Authored] public bool TestLoadAllChunks;

    [Authored] private Transform? target;

    private readonly List<Vector2> visibilityMap = new(20);
    private readonly List<Vector2> pendingChunkSpawns = new(20);
    private readonly List<Vector2> chunksCurrentlyLoading = new(2);
    private readonly Queue<Chunk> newlyRegisteredChunks = [];
    private readonly Dictionary<Vector2, Collider> colliders = [];
    private readonly List<Vector2> cellsToDrop = new(20);
    private readonly List<Vector2> cellsDestroyed = new(4);
    private readonly Dictionary<int, int> lightmapTranslation = new(30);
    private readonly List<Lightmap> newLightmaps = new(5);
    private Dictionary<Vector2, Chunk> activeChunks = new(20);
    private Dictionary<Vector2, Chunk> keptActiveChunks = new(20);
    private readonly Dictionary<Vector2, Chunk> sleepingChunks = new(20);
    private Transform transformColliders = null!;
    private int targetLookDir = UnknownLookDir;
    private float currentChunkLoadTime;
    private bool chunkLoadLocked;
    private float currentDestroyTime;
    private bool chunkDestroyReady;
    private float circularCameraRange;

    /// <summary>After every chunk load that leaves nothing pending.</summary>
    public event Action? OnChunksLoaded;

    public override bool IsPersistentManager => false;

    public ChunkLevel Level { get; private set; } = null!;

    public Vector2 TargetPosOnRaster { get; private set; } = NoCell;

    /// <summary>False until a load first finishes with nothing pending, then true for good.</summary>
    public bool InitialChunksLoaded { get; private set; }

    public IReadOnlyCollection<Vector2> PendingChunkSpawns => pendingChunkSpawns;

    /// <summary>Cells whose chunk is loaded and shown.</summary>
    public IReadOnlyCollection<Vector2> ActiveCells => activeChunks.Keys;

    /// <summary>Cells whose chunk is loaded and hidden.</summary>
    public IReadOnlyCollection<Vector2> SleepingCells => sleepingChunks.Keys;

    /// <summary>The look direction in degrees: 0, 90, 180, 270, or 360 for a heading of exactly 315.</summary>
    public int TargetLookDir => targetLookDir;

    /// <summary>Chunks placed, woken from sleep and destroyed since the streamer woke.</summary>
    public int ChunksLoaded { get; private set; }

    public int ChunksWoken { get; private set; }

    public int ChunksDestroyed { get; private set; }

    /// <summary>
    /// What is streamed around. A new target counts as a move to its cell: the view is built again and the props there wake.
    /// </summary>
    public Transform? Target
    {
        get => target.OrNull();
        set
        {
            target = value;
            targetLookDir = UnknownLookDir;
            if (value is not null && Level is not null)
            {
                ChangeCell(Level.GetRasterPosition(value.Position));
            }
        }
    }

    /// <summary>The look direction for a heading in degrees.</summary>
    public static int LookDirection(float heading)
    {
        var a = heading + 45;
        a = a > 360 ? a - 360 : a;
        return 90 * (int)(MathF.Floor(a) / 90);
    }

    public Chunk? GetChunk(Vector2 rasterPos) => activeChunks.GetValueOrDefault(rasterPos).OrNull();

    public bool HasChunk(Vector2 rasterPos) => GetChunk(rasterPos) is not null;

    /// <summary>An offset of (right, forward) cells turned by the target's heading, not snapped.</summary>
    public Vector2 ConvertRasterMask(Vector2 mask)
    {
        var heading = Target?.Euler.Y ?? 0;
        var (sin, cos) = MathF.SinCos(heading * Maths.ToRadians);
        return new Vector2((mask.X * cos) + (mask.Y * sin), (mask.X * sin) - (mask.Y * cos));
    }

    public void RegisterNewChunkInstance(Chunk chunk) => newlyRegisteredChunks.Enqueue(chunk);

    protected override void AwakeManager()
    {
        if (SceneCamera.Main is { } camera)
        {
            circularCameraRange = camera.Far / MathF.Cos(camera.FieldOfView * Maths.ToRadians / 2);
        }

        if (ChunkLoadInterval < ChunkDeletionInterval)
        {
            Platform.Log.Warning("Chunk deletion interval exceeds the chunk load interval. This can cause chunks to be deleted too slowly which "
                + $"could result in memory problems. Setting chunk deletion interval to {ChunkLoadInterval}.");
            ChunkDeletionInterval = ChunkLoadInterval;
        }

        var chunkDepth = ChunkMetadataDB?.ChunkSize.Z ?? 0;
        var forwardReach = VisibilityDirections[2].Limit * chunkDepth;
        if (forwardReach < circularCameraRange)
        {
            Platform.Log.Warning($"Camera range ({circularCameraRange}m) is larger than the forward visibility range ({forwardReach}m). "
                + "Consider lowering the far clipping distance of the main camera to reduce pop-in.");
        }

        transformColliders = VerifyTransformChild(Transform, "Colliders");
        Scenes.BackgroundPriority = ChunkLoadPriority;
        Level = ChunkMetadataDB is not null && LevelLayout is not null
            ? new ChunkLevel(ChunkMetadataDB, LevelLayout)
            : new ChunkLevel(ChunkMetadataDB ?? new ChunkMetadataDB(), new TextResource(""));
        TargetPosOnRaster = NoCell;
    }

    protected override void OnFrame()
    {
        if (Level is null)
        {
            return;
        }

        DestroySleepingChunks();
        UpdateVisibility();
        UpdateLoading();
    }

    private void DestroySleepingChunks()
    {
        if (!chunkDestroyReady && (currentDestroyTime += Clock.Delta) >= ChunkDeletionInterval)
        {
            (chunkDestroyReady, currentDestroyTime) = (true, 0);
        }

        foreach (var (cell, chunk) in sleepingChunks)
        {
            var offset = TargetPosOnRaster - cell;
            if (chunkDestroyReady && MathF.Ceiling(offset.Length()) > ChunkDeletionDistance)
            {
                DestroyChunk(chunk);
                chunkDestroyReady = false;
                cellsDestroyed.Add(cell);
            }
        }

        foreach (var cell in cellsDestroyed)
        {
            sleepingChunks.Remove(cell);
        }

        cellsDestroyed.Clear();
    }

    private void DestroyChunk(Chunk chunk)
    {
        ChunksDestroyed++;
        if (chunk.OrNull() is not { SceneObject.Scene: var scene })
        {
            return;
        }

        chunk.SceneObject.Destroy();

        // The scene held nothing but the chunk.
        if (scene is not null && scene != Scenes.Active)
        {
            Scenes.Unload(scene);
        }
    }

    private void UpdateVisibility()
    {
        if (TargetPlayer && WorldManager.Instance?.MainPlayer?.GetTransform() is { } playerTransform && playerTransform != Target)
        {
            Target = playerTransform;
        }

        if (Target is not { } current)
        {
            return;
        }

        var cell = Level.GetRasterPosition(current.Position);
        var look = LookDirection(current.Euler.Y);
        var lookChanged = look != targetLookDir;
        targetLookDir = look;
        if (lookChanged || cell != TargetPosOnRaster)
        {
            RebuildVisibleSet(cell, look);
        }

        if (cell != TargetPosOnRaster)
        {
            ChangeCell(cell);
        }
    }

    /// <summary>Only the props of the target's cell are physical.</summary>
    private void ChangeCell(Vector2 cell)
    {
        GetChunk(TargetPosOnRaster)?.SetPropPhysicsEnabled(false);
        GetChunk(cell)?.SetPropPhysicsEnabled(true);
        TargetPosOnRaster = cell;
    }

    private void RebuildVisibleSet(Vector2 cell, int look)
    {
        visibilityMap.Clear();
        FillVisibleSet(cell, look);

        (keptActiveChunks, activeChunks) = (activeChunks, keptActiveChunks);
        activeChunks.Clear();
        foreach (var visible in visibilityMap)
        {
            if (keptActiveChunks.Remove(visible, out var chunk))
            {
                activeChunks[visible] = chunk;
            }
            else if (!pendingChunkSpawns.Contains(visible) && !chunksCurrentlyLoading.Contains(visible))
            {
                Queue(visible);
            }
        }

        foreach (var (hidden, chunk) in keptActiveChunks)
        {
            chunk.SetVisible(false);
            sleepingChunks[hidden] = chunk;
        }

        keptActiveChunks.Clear();
    }

    private void FillVisibleSet(Vector2 cell, int look)
    {
        if (TestLoadAllChunks)
        {
            for (var x = 0; x < Level.LevelSize.X; x++)
            {
                for (var y = 0; y < Level.LevelSize.Y; y++)
                {
                    visibilityMap.Add(new Vector2(x, y));
                }
            }

            return;
        }

        if (!Level.IsOnRaster(cell))
        {
            return;
        }

        visibilityMap.Add(cell);
        var node = Level.VisibilityMap.GetNode((int)cell.X, (int)cell.Y);
        foreach (var (offset, limit) in VisibilityDirections)
        {
            var direction = ChunkLevel.Turn(offset, look);
            var reach = Math.Min(node.GetRange(direction), limit);
            for (var i = 1; i <= reach; i++)
            {
                var seen = cell + (i * direction);
                if (Level.IsOnRaster(seen) && !visibilityMap.Contains(seen))
                {
                    visibilityMap.Add(seen);
                }
            }
        }
    }

    /// <summary>Lays a placeholder floor in the cell and waits to load its chunk.</summary>
    private void Queue(Vector2 cell)
    {
        DestroyPlaceholder(cell);
        var size = Level.ChunkSize;
        var placeholder = transformColliders.AddChild($"Collider_{cell.X:0}_{cell.Y:0}");
        placeholder.Transform.Position = Level.GetWorldPosition(cell);
        placeholder.Add<Body>(body => (body.IsKinematic, body.HasGravity) = (true, false));
        colliders[cell] = placeholder.Add<BoxCollider>(box => box.Size = new Vector3(size.X, PlaceholderThickness, size.Z));
        pendingChunkSpawns.Add(cell);
    }

    private void DestroyPlaceholder(Vector2 cell)
    {
        if (colliders.Remove(cell, out var placeholder) && placeholder.Exists())
        {
            placeholder.Enabled = false;
            placeholder.SceneObject.Destroy();
        }
    }

    private void UpdateLoading()
    {
        currentChunkLoadTime += Clock.Delta;
        if (currentChunkLoadTime < ChunkLoadInterval || chunkLoadLocked)
        {
            return;
        }

        currentChunkLoadTime = 0;
        foreach (var cell in pendingChunkSpawns)
        {
            if (!visibilityMap.Contains(cell))
            {
                cellsToDrop.Add(cell);
            }
        }

        foreach (var cell in cellsToDrop)
        {
            pendingChunkSpawns.Remove(cell);
            DestroyPlaceholder(cell);
        }

        cellsToDrop.Clear();
        if (pendingChunkSpawns.Count == 0)
        {
            return;
        }

        var chosen = MostStraightAhead();
        pendingChunkSpawns.Remove(chosen);
        if (sleepingChunks.Remove(chosen, out var sleeper))
        {
            activeChunks[chosen] = sleeper;
            ChunksWoken++;
            sleeper.SetVisible(true);
            sleeper.SetPropPhysicsEnabled(chosen == TargetPosOnRaster);
            DestroyPlaceholder(chosen);
        }
        else
        {
            chunksCurrentlyLoading.Add(chosen);
            Run(LoadChunk(chosen));
        }
    }

    private Vector2 MostStraightAhead()
    {
        var (best, bestAngle) = (pendingChunkSpawns[0], float.MaxValue);
        var from = Target?.Position ?? Vector3.Zero;
        var forward = Target?.Forward ?? Vector3.UnitZ;
        foreach (var cell in pendingChunkSpawns)
        {
            var angle = Vectors.Angle(forward, Level.GetWorldPosition(cell) - from);
            if (angle < bestAngle)
            {
                (best, bestAngle) = (cell, angle);
            }
        }

        return best;
    }

    private IEnumerator<Wait> LoadChunk(Vector2 cell)
    {
        chunkLoadLocked = true;
        var index = Level.ChunkIndices[(int)cell.X, (int)cell.Y];
        var sceneName = $"Chunk{index}";
        var knownLightmaps = new List<Lightmap>(Lightmaps.All);
        var load = Scenes.LoadOverFrames(sceneName, additive: true);
        yield return Wait.For(load);

        if (newlyRegisteredChunks.Count > 1)
        {
            Platform.Log.Warning("Chunk load desync detected. Did you manually add a Chunk to the scene?");
        }

        if (newlyRegisteredChunks.TryDequeue(out var chunk))
        {
            pendingChunkSpawns.Remove(cell);
            DestroyPlaceholder(cell);
            if (visibilityMap.Contains(cell) && chunk.Exists())
            {
                Place(chunk, cell, index);
                MergeLightmaps(chunk, knownLightmaps);
                activeChunks[cell] = chunk;
                ChunksLoaded++;
                Library.SettleLoad();
            }
            else
            {
                DestroyChunk(chunk);
            }
        }
        else
        {
            Platform.Log.Error($"Unable to find chunk in scene \"{sceneName}\".");
        }

        chunksCurrentlyLoading.Remove(cell);
        chunkLoadLocked = false;
        if (pendingChunkSpawns.Count == 0)
        {
            var isFirst = !InitialChunksLoaded;
            InitialChunksLoaded = true;
            OnChunksLoaded.RaiseGuarded();
            if (isFirst)
            {
                // The loading overlay still covers this frame. What the first loads made would otherwise be carried through the
                // young generations and cost the first collection during the drive tens of milliseconds.
                Library.FreeUnused();
            }
        }
    }

    /// <summary>A chunk that arrives under the target gets its props at once; elsewhere they wait until the target comes.</summary>
    private void Place(Chunk chunk, Vector2 cell, int index)
    {
        chunk.SetRotation(Level.GetChunkRotation((int)cell.X, (int)cell.Y));
        chunk.SetPosition(Level.GetWorldPosition(cell));
        chunk.SceneObject.Name = $"Chunk({cell.X:0}:{cell.Y:0})-index{index}";
        chunk.SetVisible(true);
        chunk.SetEnvironmentPhysicsEnabled(true);
        if (cell == TargetPosOnRaster)
        {
            chunk.SetPropPhysicsEnabled(true);
        }
    }

    /// <summary>Folds the lightmaps that the load appended into the entries already there, so that chunks of a kind share theirs.</summary>
    private void MergeLightmaps(Chunk chunk, List<Lightmap> known)
    {
        if (chunk.Renderers.Count == 0)
        {
            Platform.Log.Warning("Chunk renderers are not cached. Aborting lightmap fix.");
            return;
        }

        newLightmaps.Clear();
        for (var i = known.Count; i < Lightmaps.All.Count; i++)
        {
            newLightmaps.Add(Lightmaps.All[i]);
        }

        lightmapTranslation.Clear();
        var (merged, remembered) = (known, known.Count);
        for (var i = 0; i < newLightmaps.Count; i++)
        {
            var entry = newLightmaps[i];
            var same = merged.FindIndex(old => old.Direction == entry.Direction && old.Color == entry.Color);
            if (same < 0)
            {
                merged.Add(entry);
                same = merged.Count - 1;
            }

            lightmapTranslation[remembered + i] = same;
        }

        Lightmaps.Replace(merged);
        foreach (var renderer in chunk.Renderers)
        {
            if (renderer.OrNull() is { LightmapIndex: not -1 } lit && lightmapTranslation.TryGetValue(lit.LightmapIndex, out var moved))
            {
                lit.LightmapIndex = moved;
            }
        }
    }
}
