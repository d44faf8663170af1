using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>What to run in the window, and how.</summary>
public sealed record Launch(Catalogue Catalogue, string Scene)
{
    /// <summary>Null is the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Pixels.</summary>
    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>A size given on the command line wins over the one that the window had when it was last closed.</summary>
    public bool IsSizeGiven { get; init; }

    /// <summary>The scenes that can be started on their own, with the development aids.</summary>
    public IReadOnlyList<string> StartingScenes { get; init; } = [];

    public int Seed { get; init; } = Random.Shared.Next();

    public bool IsDevelopment { get; init; }

    /// <summary>Draws as fast as it can, waiting neither for the monitor nor for the game's target frame rate.</summary>
    public bool IsUnthrottled { get; init; }

    /// <summary>Real seconds that every frame counts for, however long it takes; null follows the clock.</summary>
    public double? FrameSeconds { get; init; }

    /// <summary>Keeps <see cref="Rendering.PassTimes"/>, at a small cost to every frame.</summary>
    public bool TimesPasses { get; init; }

    /// <summary>Called after each frame has been shown. <see cref="App.RequestQuit"/> ends the run.</summary>
    public Action<FrameReport>? AfterFrame { get; init; }
}
