using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Orbel.Levels;

// What a level is played with: its scenery, its camera and the user's pointer.
public partial class LevelDesigner
{
    /// <summary>Takes the device's place as the source of the user's pointer.</summary>
    [Authored] public InputPointerSource? _inputOverride;

    private SceneCamera? _camera;
    private Scene? _staticScene;
    private LevelInputPointer? _levelUserInput;

    public static SceneCamera? FindSceneCamera(Scene scene) => FirstAtTop<SceneCamera>(scene);

    public static SunLight? FindSceneLight(Scene scene) => FirstAtTop<SunLight>(scene);

    public SceneCamera? GetMainCamera() => _camera.OrNull();

    /// <summary>It exists once the level is loaded.</summary>
    public InputPointerBase GetUserInputPointer() => _levelUserInput!;

    public void OverrideUserInputPointer(InputPointerSource source)
    {
        if (source.GetPointerController() != InputPointerSource.PointerController.User)
        {
            Log.Warning("Assigning a non [User] type InputPointerSource as default user input");
        }

        _inputOverride = source;
        _levelUserInput?.InitSource(source);
    }

    /// <summary>The scenery's main camera, wherever it stands in the scenery, before any stand-in of the level's own scene.</summary>
    private static SceneCamera? MainCameraOf(Scene? scene) =>
        scene is null ? null : SceneCamera.Running.FirstOrDefault(camera => camera.IsMain && camera.SceneObject.Scene == scene);

    private static T? FirstAtTop<T>(Scene scene) where T : Component =>
        scene.Roots.Where(root => root.SceneObject.Active).Select(root => root.Get<T>()).FirstOrDefault(found => found is not null);

    private void InitUserInputPointer()
    {
        _levelUserInput = SceneObject.Add<LevelInputPointer>(pointer => pointer.InitLevel(this));
        Find.First<OrbelInput>()?.AttachInputOverride(_levelUserInput);
        if (_inputOverride.Exists())
        {
            OverrideUserInputPointer(_inputOverride);
        }
    }

    private IEnumerator<Wait> LoadScenery()
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            yield break;
        }

        _staticScene = Scenes.Loaded.FirstOrDefault(scene => scene.Name == sceneName);
        if (_staticScene is null && Scenes.CanLoad(sceneName))
        {
            var load = Scenes.LoadOverFrames(sceneName, additive: true);
            yield return Wait.For(load);
            _staticScene = load.Scene;
        }

        if (_staticScene is null)
        {
            Log.Error("Unable to load LevelDesigner scenery level: " + sceneName);
        }
        else
        {
            Scenes.MakeActive(_staticScene);
        }
    }

    /// <summary>
    /// The level's own camera wins over the scenery's, and becomes the only main camera. A level without any runs all the same, and
    /// its rays hit nothing.
    /// </summary>
    private void ChooseCamera()
    {
        var scenery = _staticScene is null ? null : FindSceneCamera(_staticScene);
        var own = InChildren<SceneCamera>();
        scenery?.SceneObject.Active = own is null;
        _camera = own ?? scenery ?? _camera.OrNull() ?? MainCameraOf(_staticScene) ?? SceneCamera.Main ?? SceneCamera.Running.FirstOrDefault();
        if (_camera is not null)
        {
            // One main camera: a stand-in of the level's scene gives way.
            foreach (var other in SceneCamera.Running.Where(other => other != _camera))
            {
                other.IsMain = false;
            }

            _camera.IsMain = true;
        }
    }
}
