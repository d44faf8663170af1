using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tarnwick.Desktop;

/// <summary>The game's options.</summary>
public static class CommandLine
{
    private const int BadOptionExitCode = 2;
    private const int ShortestSide = 240;
    private const int LongestSide = 8192;

    /// <summary>Runs <paramref name="defaults"/> as changed by the arguments, and returns the exit code.</summary>
    public static int Run(string[] args, Launch defaults)
    {
        Option<string> dataFolder = new("--data-dir") { Description = "Where saves, preferences and the log are kept", HelpName = "DIR" };
        Option<(int, int)?> size = new("--size")
        {
            Description = "The window's size in pixels",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        Option<int?> seed = new("--seed") { Description = "The seed of the game's randomness", HelpName = "N" };
        Option<string> scene = new("--scene") { Description = "The scene to start in", HelpName = "NAME" };
        Option<bool> development = new("--development") { Description = "Switches on the development aids" };
        var capture = Capture.Option();
        RootCommand command = new($"{GameWindow.Title}, a demolition derby.") { dataFolder, size, seed, scene, development, capture };
        command.Directives.Clear();
        command.SetAction(given => Capture.Apply(given.GetValue(capture), defaults with
        {
            DataFolder = given.GetValue(dataFolder) ?? defaults.DataFolder,
            Size = given.GetValue(size) ?? defaults.Size,
            Seed = given.GetValue(seed) ?? defaults.Seed,
            Scene = given.GetValue(scene) ?? defaults.Scene,
            IsDevelopment = given.GetValue(development) || defaults.IsDevelopment,
        }) is { } launch ? GameHost.Run(launch) : BadOptionExitCode);

        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"{error.Message.ReplaceLineEndings(" ")} See --help.");
            return BadOptionExitCode;
        }

        return parsed.Invoke();
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
        {
            return (width, height);
        }

        argument.AddError($"\"{text}\" is not a size such as 1280x720, with each side from {ShortestSide} to {LongestSide}.");
        return null;

        static int? Side(string text) =>
            int.TryParse(text, NumberStyles.None, null, out var side) && side is >= ShortestSide and <= LongestSide ? side : null;
    }
}
