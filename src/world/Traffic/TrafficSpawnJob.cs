using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Traffic;

/// <summary>One population of traffic: which cars, in which cells around the player, and how many at most.</summary>
public sealed class TrafficSpawnJob : Component
{
    /// <summary>Used in messages.</summary>
    [Authored] public string Name = "";

    [Authored] public List<DerbyCar> CarPrefabs = [];

    /// <summary>Cells relative to the player: x to the right and z forward; y is not used.</summary>
    [Authored] public Vector3[] SpawnMask = [];

    /// <summary>Live cars of this job at most; with pooling also the size of each of its templates' pools.</summary>
    [Authored] public int MaxCars;

    /// <summary>Gives each car a driver that follows its lane.</summary>
    [Authored] public bool DriveAlongRoads = true;

    public HashSet<DerbyCar> SpawnedCars { get; } = [];

    /// <summary>One for each mask entry, at the last spawn; null where no chunk was active.</summary>
    public Chunk?[] SelectedChunks { get; set; } = [];
}
