/*
 * Looks up the scene's sun lights and three layers when it wakes, then creates players on request
 * under a shared parent. Players are kept in the order they were added, and that order is the
 * index GetPlayer takes, so MainPlayer is the entry at index 0.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.World;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Core.Managers;

/// <summary>Knows a scene's players, lights and layers, and whether a match is played in it.</summary>
public class WorldManager : Manager<WorldManager>
{
    [Authored] public MeshVisual? Ground;
    [Authored] public bool IsGameplayScene;

    public override bool IsPersistentManager => false;

    public List<SunLight> Lights { get; set; } = [];

    public SunLight? DirectionalLight { get; set; }

    public int PropLayer { get; set; }

    public int WorldLayer { get; set; }

    public int FloorLayer { get; set; }

    public List<Player> Players { get; set; } = [];

    public Player? MainPlayer => GetPlayer<Player>(0);

    public Transform? PlayersTransform => BrontalCore.GetTransform(CoreTransforms.Players);

    public T AddPlayer<T>() where T : Player, new()
    {
        // Names count from 1 but indices from 0: the first player is named Player1 and is found at
        // index 0.
        var transform = new SceneObject($"Player{Players.Count + 1}").Transform;
        transform.SetParent(PlayersTransform);
        transform.Position = Vector3.Zero;
        var player = transform.SceneObject.Add<T>();
        Players.Add(player);
        return player;
    }

    public T AddPlayer<T>(Transform spawnPoint) where T : Player, new()
    {
        var player = AddPlayer<T>();
        // The player is already created and listed in Players by the time it is moved to the spawn
        // point.
        player.Transform.SetPose(spawnPoint.Position, spawnPoint.Rotation);
        return player;
    }

    /// <summary>Null when there is no such player or it is of another type.</summary>
    public T? GetPlayer<T>(int index) where T : Player => Players.ElementAtOrDefault(index) as T;

    protected override void AwakeManager()
    {
        // Starts a new list, so players have to be added after the manager has woken to be kept.
        Players = [];
        // Taken once; a light created later does not appear here by itself.
        Lights = Find.All<SunLight>();
        DirectionalLight = Lights.FirstOrDefault();
        PropLayer = Layers.Find("Props");
        WorldLayer = Layers.Find("Default");
        FloorLayer = Layers.Find("Floor");
    }
}
