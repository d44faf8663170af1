using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Draws a frame: each camera in the order of its depth, with its canvases, and the overlay canvases last.</summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>
    /// Of a frame of the screen that a built scene waits behind, what may go to uploading that scene's pictures; a frame goes on
    /// with the next picture until this is spent, so a large one may take it over by its own upload.
    /// </summary>
    private const double UpcomingUploadMilliseconds = 8;

    private readonly TextureCache textures = new();
    private readonly ScreenTriangle triangle = new();
    private readonly SunShadows shadows = new();
    private readonly List<SceneCamera> cameras = [];
    private readonly Stage stage;
    private readonly Lighting lighting;
    private readonly SkyPainter sky;
    private readonly EdgeSmoother smoother;
    private readonly CanvasPainter canvases;
    private readonly Action show;
    private readonly Queue<Texture> upcomingTextures = [];
    private Scene? preparedScene;

    /// <summary>The built scene still to wake whose pictures are uploaded ahead (<see cref="PrepareUpcoming"/>).</summary>
    private Scene? upcomingScene;
    private bool isShowPending;
    private bool isRehearsed;

    /// <summary>Whether the active scene's litter was collected while it waited to wake, so that its first frame need not.</summary>
    private bool wasMadeRoomFor;

    /// <summary>Whether the last frame drew meshes.</summary>
    private bool hadSolids;

    /// <param name="show">Puts the window's drawn picture on the screen.</param>
    public Renderer(Action show)
    {
        this.show = show;
        NativeHeap.KeepFreedMemory();
        Pipeline.Prepare();
        stage = new Stage(textures);
        lighting = new Lighting(shadows);
        sky = new SkyPainter(textures, triangle);
        smoother = new EdgeSmoother(triangle);
        canvases = new CanvasPainter(textures);
    }

    public void DrawFrame()
    {
        Gl.ResetCounts();
        stage.Gather();
        PassTimes.End(FramePass.Game);
        SortCameras();
        // A scene without meshes after one with them, such as the loading screen, frees the last scene before the next is built.
        if (preparedScene != Scenes.Active && (stage.HasSolids || hadSolids))
        {
            MakeRoomForScene();
        }

        // The scenery is merged once the last scene has gone.
        stage.MergeScenery();

        hadSolids = stage.HasSolids;

        // Behind an opaque overlay over the whole window, such as a splash, the cameras rest once the scene's first frame is drawn.
        if (canvases.GatherOverlays() && isRehearsed)
        {
            cameras.Clear();
        }

        // A camera that clears the whole window hides whatever those before it drew.
        var lowestShown = cameras.FindLastIndex(static camera => camera.Clear != CameraClear.DepthOnly && camera.Viewport == Rect.Unit);
        if (lowestShown >= 0)
        {
            cameras.RemoveRange(0, lowestShown);
        }
        else
        {
            ShowLastFrame();
            Pipeline.BindWindow(PixelArea.Window);
            Pipeline.Clear(Color.Black);
        }

        foreach (var camera in cameras)
        {
            Draw(camera);
            ShowLastFrame();
            canvases.Draw(camera);
            PassTimes.End(FramePass.Canvases);
        }

        ShowLastFrame();
        canvases.DrawOverlays();
        PassTimes.End(FramePass.Canvases);
        PrepareUpcoming();
        textures.ReleaseIdle();
        Gl.Flush();
        isShowPending = true;
    }

    /// <summary>
    /// Shows the frame drawn last if it is not on the screen yet. A frame is shown only once the next frame has begun to draw
    /// into anything but the window, since showing waits until the driver has finished the frame, and a software driver is
    /// still rasterizing its last passes when their draws have all been given.
    /// </summary>
    public void ShowLastFrame()
    {
        if (isShowPending)
        {
            isShowPending = false;
            show();
            PassTimes.End(FramePass.Present);
        }
    }

    public void Dispose()
    {
        foreach (var part in (ReadOnlySpan<IDisposable>)[canvases, smoother, sky, stage, shadows, triangle, textures])
        {
            part.Dispose();
        }
    }

    /// <summary>
    /// Takes some twenty milliseconds, so it is only for a scene's first frame. What the shader compiler keeps between compiles
    /// goes too, once it has been idle a while.
    /// </summary>
    /// <param name="collects">Whether the managed heap is compacted too; freed native memory is always returned.</param>
    private static void ReturnFreedMemory(bool collects = true)
    {
        if (collects)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        ShaderProgram.ReleaseIdleCompiler();
        NativeHeap.ReturnFreedMemory();
    }

    /// <summary>
    /// Memory peaks as a scene's textures are uploaded, so the last scene's textures and the litter of loading go first. The
    /// loading screen is a scene too: making room there frees the match before the garage is built behind it. It has collected
    /// the match's objects as it woke, so only the driver's memory is left to hand back, which is quick. Before the first scene
    /// that is drawn there is no last scene, and the litter waits for the collection after the rehearsal.
    /// </summary>
    private void MakeRoomForScene()
    {
        var isFirst = preparedScene is null;
        wasMadeRoomFor = upcomingScene is not null && upcomingScene == Scenes.Active;
        (preparedScene, isRehearsed, upcomingScene) = (Scenes.Active, false, null);
        upcomingTextures.Clear();
        var needed = stage.Textures(cameras).Concat(cameras.Append(null).SelectMany(canvases.TexturesOf));
        textures.Expect([.. needed.OfType<Texture>()]);
        ReturnFreedMemory(collects: stage.HasSolids && !isFirst && !wasMadeRoomFor);
    }

    /// <summary>
    /// While a built scene waits behind the current one, as the match does behind the loading screen, what its first frame would
    /// do without it being awake is done in the frames of the wait: the first frees the litter of building it (and with it, of the
    /// last scene, if one was drawn), and the following upload the pictures of its meshes a few at a time, so that the screen keeps
    /// moving.
    /// </summary>
    private void PrepareUpcoming()
    {
        if (Scenes.Upcoming is not { } upcoming)
        {
            return;
        }

        if (upcoming != upcomingScene)
        {
            upcomingScene = upcoming;
            upcomingTextures.Clear();
            foreach (var texture in MeshTexturesOf(upcoming))
            {
                upcomingTextures.Enqueue(texture.PaintAhead());
            }

            // As before a scene's uploads: before the first scene that is drawn there is no last scene to free.
            ReturnFreedMemory(collects: preparedScene is not null);
            return;
        }

        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < UpcomingUploadMilliseconds && upcomingTextures.TryDequeue(out var texture))
        {
            if (texture.Exists())
            {
                textures.Prepare(texture);
            }
        }
    }

    /// <summary>Those that the scene's active meshes will show once it wakes.</summary>
    private static HashSet<Texture> MeshTexturesOf(Scene scene)
    {
        List<MeshVisual> visuals = [];
        foreach (var root in scene.Roots.Where(root => root.SceneObject.Active))
        {
            root.CollectInChildren(visuals);
        }

        return [.. visuals.Where(visual => visual is { Enabled: true, Mesh: not null }).Select(visual => Look.Of(visual).Texture).OfType<Texture>()];
    }

    /// <summary>Cameras of equal depth keep their order.</summary>
    private void SortCameras()
    {
        cameras.Clear();
        for (var i = 0; i < SceneCamera.Running.Count; i++)
        {
            var (camera, place) = (SceneCamera.Running[i], i);
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
            {
                place--;
            }

            cameras.Insert(place, camera);
        }
    }

    private void Draw(SceneCamera camera)
    {
        var area = PixelArea.Of(camera.PixelRect);
        var isOverlay = camera.Clear == CameraClear.DepthOnly;
        if (area.IsEmpty || (isOverlay && !stage.HasAnythingFor(camera)))
        {
            return;
        }

        var isSmoothed = !isOverlay && stage.HasSolidsFor(camera);
        if (stage.HasAnythingFor(camera))
        {
            shadows.Draw(isSmoothed ? SunLight.Current : null, camera, stage);
        }

        PassTimes.End(FramePass.Shadows);
        ShowLastFrame();
        if (isSmoothed)
        {
            smoother.Begin(area);
        }
        else
        {
            Pipeline.BindWindow(area);
        }

        Pipeline.Clear(isOverlay ? null : camera.Background);
        DrawWorld(camera);
        shadows.PutSceneryBack();
        if (isSmoothed)
        {
            RehearseOncePerScene();
            smoother.Finish(area);
            PassTimes.End(FramePass.Smoothing);
        }
    }

    private void RehearseOncePerScene()
    {
        if (!isRehearsed)
        {
            isRehearsed = true;
            stage.Rehearse();
            ReturnFreedMemory(collects: !wasMadeRoomFor);
        }
    }

    private void DrawWorld(SceneCamera camera)
    {
        var view = View.Of(camera);
        lighting.Camera = camera;
        stage.DrawSolids(view, camera, lighting);
        PassTimes.End(FramePass.Solids);
        if (camera.Clear == CameraClear.Sky)
        {
            sky.Draw(camera, lighting);
            PassTimes.End(FramePass.Sky);
        }

        stage.DrawSeeThrough(view, camera);
        PassTimes.End(FramePass.SeeThrough);
    }
}
