using System;
using System.Linq;
using Tarnwick.Content;

namespace Tarnwick.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var catalogue = GameContent.Create();
        return CommandLine.Run(args, new Launch(catalogue, GameContent.FirstScene)
        {
            StartingScenes = [.. catalogue.SceneNames.Except(GameContent.FlowOnlyScenes).Order(StringComparer.Ordinal)],
        });
    }
}
