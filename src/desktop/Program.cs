/*
 * Starts registering the content, then leaves the run to the command line; listing the starting
 * scenes waits until that registration has finished.
 */
using System;
using System.Linq;
using Tarnwick.Content;

namespace Tarnwick.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var launch = new Launch(GameContent.Create, GameContent.FirstScene);
        return CommandLine.Run(args, launch with
        {
            StartingScenes = () => [.. launch.Catalogue.SceneNames.Except(GameContent.FlowOnlyScenes).Order(StringComparer.Ordinal)],
        });
    }
}
