using Tarnwick.Content;

namespace Tarnwick.Desktop;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(args, new Launch(GameContent.Create(), GameContent.FirstScene));
}
