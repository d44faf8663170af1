using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>What to run in the window, and how.</summary>
public sealed record Launch(Catalogue Catalogue, string Scene)
{
    private readonly Task<Catalogue>? making;

    /// <summary>Registers the content on a spare core, so that the window opens meanwhile; the first to ask for it waits.</summary>
    public Launch(Func<Catalogue> register, string scene)
        : this((Catalogue)null!, scene) => making = Task.Run(() => Ahead(register()));

    /// <summary>Whether the content is registered, and what it needs early set going, on a spare core.</summary>
    internal bool RegistersAhead => making is not null;

    /// <summary>What the application runs, with what it needs early already being made.</summary>
    public Catalogue Catalogue { get => making is null ? field : making.GetAwaiter().GetResult(); init; } = Catalogue;

    /// <summary>Null is the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Pixels.</summary>
    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>A size given on the command line wins over the one that the window had when it was last closed.</summary>
    public bool IsSizeGiven { get; init; }

    /// <summary>The scenes that can be started on their own, with the development aids; asked for only when the command line needs them.</summary>
    public Func<IReadOnlyList<string>> StartingScenes { get; init; } = () => [];

    public int Seed { get; init; } = Random.Shared.Next();

    public bool IsDevelopment { get; init; }

    /// <summary>Draws as fast as it can, waiting neither for the monitor nor for the game's target frame rate.</summary>
    public bool IsUnthrottled { get; init; }

    /// <summary>Real seconds that every frame counts for, however long it takes; null follows the clock.</summary>
    public double? FrameSeconds { get; init; }

    /// <summary>A folder under the data folder into which every drawn frame is written as a numbered PNG; null writes none.</summary>
    public string? FrameFolder { get; init; }

    /// <summary>Ends the run once it holds, tested after each frame; null runs until the window is closed.</summary>
    public System.Func<bool>? QuitWhen { get; init; }

    /// <summary>Keeps <see cref="Rendering.PassTimes"/>, at a small cost to every frame.</summary>
    public bool TimesPasses { get; init; }

    /// <summary>Called after each frame has been shown. <see cref="App.RequestQuit"/> ends the run.</summary>
    public Action<FrameReport>? AfterFrame { get; init; }

    private static Catalogue Ahead(Catalogue catalogue)
    {
        catalogue.MakeAhead();
        return catalogue;
    }
}
