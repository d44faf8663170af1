using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Core;
using Tarnwick.Platform;

namespace BrontalEngine.World.Level;

/// <summary>Loads a level without the loading scene, and can carry the current scene's objects over into it.</summary>
public class LevelManager : Manager<LevelManager>
{
    /// <summary>Raised once the level is there; not for a level that does not exist.</summary>
    public event Action<string>? OnLevelLoaded;

    public override bool IsPersistentManager => true;

    public void LoadLevel(string levelName, bool carryOverScene) => Run(Load(levelName, carryOverScene));

    /// <summary>The scene's own managers stay behind, because the core builds a new set for the next one.</summary>
    private static SceneObject PackActiveScene()
    {
        var container = new SceneObject("CarryOverContainer");
        container.KeepAlive();
        var managers = BrontalCore.GetTransform(CoreTransforms.TransientManagers);
        foreach (var root in Scenes.Active.Roots.Where(root => root.SceneObject.Active && root != managers).ToArray())
        {
            root.SetParent(container.Transform);
        }

        return container;
    }

    private static void Unpack(SceneObject container)
    {
        foreach (var child in container.Transform.Children.ToArray())
        {
            child.SetParent(null);
        }

        container.Destroy();
    }

    private IEnumerator<Wait> Load(string levelName, bool carryOverScene)
    {
        BoDebug.Log($"Loading level \"{levelName}\"...");
        var container = carryOverScene ? PackActiveScene() : null;
        yield return Wait.NextFrame;

        var load = Scenes.Load(levelName);
        yield return Wait.For(load);

        if (container is not null)
        {
            Unpack(container);
        }

        BrontalCore.Instance.LoadCoreTransforms();
        if (load.Scene is not null)
        {
            OnLevelLoaded.RaiseGuarded(levelName);
            BoDebug.Log($"Done loading level \"{levelName}\".");
        }
    }
}
