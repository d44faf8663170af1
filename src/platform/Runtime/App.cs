using System;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Platform;

/// <summary>The one running application. A host starts it, feeds it frames and stops it.</summary>
public static class App
{
    public const string ProductName = "Tarnwick Derby";

    static App() => Statics.Track(typeof(App));

    public static AppOptions Options { get; private set; } = null!;

    public static bool IsRunning { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>The host stops the application after the frame in which this was set.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static bool IsDevelopment => Options.IsDevelopment;

    public static string DataFolder => Options.DataFolder;

    /// <summary>Three numbers, such as "1.0.0".</summary>
    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Opens an http or https address; anything else is refused with a warning.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
        {
            Options.OpenLink?.Invoke(link);
        }
        else
        {
            Log.Warning($"The link \"{address}\" was not opened because it is not a web address.");
        }
    }

    /// <summary>Resets all static state and loads the first scene.</summary>
    public static void Start(AppOptions options)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("An application is already running in this process.");
        }

        Statics.ResetAll();
        Options = options;
        IsRunning = true;
        Library.Catalogue = options.Catalogue;
        Rng.Seed(options.Seed);
        Display.Resize(options.WindowSize.Width, options.WindowSize.Height);
        Log.Open(options);
        SafeFile.FinishInterruptedSave(options.DataFolder);
        Scenes.Open();
        if (options.FirstScene is { } firstScene)
        {
            Scenes.Load(firstScene);
            Scenes.CarryOutLoads();
        }
    }

    /// <summary>Runs one frame. <paramref name="draw"/> is called when everything is in place to be shown.</summary>
    public static void RunFrame(double realSeconds, Action? draw = null)
    {
        Clock.BeginFrame(realSeconds);
        Inputs.BeginFrame();
        UiEventSystem.Dispatch();

        while (Clock.NextStep())
        {
            Simulation.Step();
        }

        Simulation.ShowPoses(Clock.StepFraction);
        Passes.Run(Pass.Frame);
        Routines.Resume(endOfFrame: false);
        Tween.AdvanceAll();
        Passes.Run(Pass.Animation);

        Passes.Run(Pass.LateFrame);
        Canvases.Arrange();
        Sounds.Advance();

        draw?.Invoke();
        Destruction.Flush();
        Routines.Resume(endOfFrame: true);
        Scenes.CarryOutLoads();
    }

    /// <summary>Tells the components that the window was minimised or restored; a repeat is ignored.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Sounds.ApplyVolume();
            Broadcast(component => component.OnAppPause(paused));
        }
    }

    /// <summary>The quit path: pause, quit callbacks, the destruction of everything, and a last save of the preferences.</summary>
    public static void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        SetPaused(true);
        Broadcast(component => component.OnAppQuit());
        Scenes.Close();
        Simulation.Close();
        Preferences.Save();
        StoredFiles.SaveFailed();
        Log.Close();
        IsRunning = false;
    }

    private static void Broadcast(Action<Component> callback)
    {
        foreach (var component in Find.All<Component>())
        {
            if (component.Exists() && component.HasWoken)
            {
                component.Guard(callback);
            }
        }
    }
}
