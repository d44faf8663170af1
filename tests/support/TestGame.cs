using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Testing;

/// <summary>
/// The window-less host: a real application on a temporary data folder, with a clock that runs as fast as frames are asked for.
/// Disposing it fails when an error was logged that the test did not take with <see cref="TakeErrors"/>.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private readonly Func<Catalogue> content;
    private readonly AppOptions options;
    private readonly List<LogLine> errors = [];

    /// <param name="content">Makes the catalogue, anew for each start; null for an empty one.</param>
    /// <param name="scene">The first scene; null for an empty one.</param>
    /// <param name="prepareDataFolder">Lays files into the data folder before the first start.</param>
    public TestGame(
        Func<Catalogue>? content = null,
        string? scene = null,
        int seed = 1,
        bool development = false,
        Action<string>? prepareDataFolder = null)
    {
        this.content = content ?? (() => new Catalogue());
        DataFolder = Directory.CreateTempSubdirectory("tarnwick-").FullName;
        prepareDataFolder?.Invoke(DataFolder);
        options = new AppOptions
        {
            Catalogue = this.content(),
            DataFolder = DataFolder,
            FirstScene = scene,
            Seed = seed,
            IsDevelopment = development,
            WallClock = () => UtcNow,
            TimeZone = () => TimeZone,
            LogListener = Record,
            OpenLink = OpenedLinks.Add,
            SoundOutput = Speakers,
        };

        // A test that failed while setting up may have left its application running.
        App.Stop();
        App.Start(options);
    }

    public string DataFolder { get; }

    /// <summary>The wall clock. It moves with the frames; set it to skip time.</summary>
    public DateTime UtcNow { get; set; } = new(2030, 6, 15, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The player's time zone.</summary>
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>Real seconds a frame. The default gives one physics step in each.</summary>
    public double FrameSeconds { get; set; } = 0.02;

    public List<LogLine> LogLines { get; } = [];

    public IEnumerable<string> Warnings => LogLines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text);

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Render from it to hear what the player would.</summary>
    public SoundMixer Speakers { get; } = new();

    /// <summary>Starts on a catalogue that holds only what <paramref name="register"/> puts in.</summary>
    public static TestGame With(Action<Catalogue> register, string? scene = null) => new(
        () =>
        {
            var catalogue = new Catalogue();
            register(catalogue);
            return catalogue;
        },
        scene);

    /// <summary>The errors and exceptions logged since the last call, which thereby count as expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. errors.Select(line => line.Text)];
        errors.Clear();
        return taken;
    }

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            UtcNow += TimeSpan.FromSeconds(FrameSeconds);
            App.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs for real seconds.</summary>
    public void RunFor(double seconds) => RunFrames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs until the condition holds, or gives up (false) after the given real seconds.</summary>
    public bool TryRunUntil(Func<bool> condition, double timeoutSeconds = 30)
    {
        for (var frames = (int)(timeoutSeconds / FrameSeconds); !condition(); frames--)
        {
            if (frames == 0)
            {
                return false;
            }

            RunFrames();
        }

        return true;
    }

    public void RunUntil(
        Func<bool> condition,
        double timeoutSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        if (!TryRunUntil(condition, timeoutSeconds))
        {
            throw new TimeoutException($"Still false after {timeoutSeconds} s: {description}");
        }
    }

    /// <summary>Loads a scene; on return it has woken but has had no frame.</summary>
    public void LoadScene(string name)
    {
        var load = Scenes.Load(name);
        RunUntil(() => load.IsDone);
    }

    /// <summary>Quits and starts again on the same data folder, as a returning player would.</summary>
    public void Restart(Action? whileStopped = null)
    {
        App.Stop();
        whileStopped?.Invoke();
        App.Start(options with { Catalogue = content() });
    }

    public void Dispose()
    {
        App.Stop();
        Directory.Delete(DataFolder, recursive: true);
        if (errors.Count > 0)
        {
            throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', TakeErrors().Distinct().Take(5))}");
        }
    }

    private void Record(LogLine line)
    {
        LogLines.Add(line);
        if (line.Level >= LogLevel.Error)
        {
            errors.Add(line);
        }
    }
}
