using System;
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Linq;

namespace Tarnwick.Desktop;

/// <summary>The game's options.</summary>
public static class CommandLine
{
    /// <summary>What <c>--development</c> switches on, for the help.</summary>
    public const string DevelopmentAids =
        "Switches on the development aids: the frame-rate counter, the testing ads beside the others, the test safe area where " +
        "the settings ask for it, and --scene";

    private const int BadOptionExitCode = 2;
    /// <summary>Pixels; the window cannot be made smaller either.</summary>
    internal const int ShortestSide = 240;
    internal const int LongestSide = 8192;

    /// <summary>Runs <paramref name="defaults"/> as changed by the arguments, and returns the exit code.</summary>
    public static int Run(string[] args, Launch defaults)
    {
        Option<string> dataFolder = new("--data-dir") { Description = "Where saves, preferences and the log are kept", HelpName = "DIR" };
        Option<(int, int)?> size = new("--size")
        {
            Description = "The window's size in pixels; without it the window opens as it was last closed",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        Option<int?> seed = new("--seed") { Description = "The seed of the game's randomness", HelpName = "N", CustomParser = ParseSeed };
        Option<string> scene = new("--scene")
        {
            Description = "With --development, the scene to start in",
            HelpName = "NAME",
        };
        Option<bool> development = new("--development") { Description = DevelopmentAids };
        var capture = Capture.Option();
        RootCommand command = new($"{GameWindow.Title}, a demolition derby.") { dataFolder, size, seed, scene, development, capture };
        command.Directives.Clear();
        command.Validators.Add(result =>
        {
            if (result.GetValue(scene) is { } name && !(result.GetValue(development) || defaults.IsDevelopment))
            {
                result.AddError($"--scene \"{name}\" is a development aid, and works only with --development.");
            }
            else if (result.GetValue(scene) is { } unknown && !defaults.StartingScenes().Contains(unknown, StringComparer.Ordinal))
            {
                result.AddError($"There is no scene named \"{unknown}\" that can be started on its own; there are " +
                    $"{string.Join(", ", defaults.StartingScenes())}.");
            }
        });
        command.SetAction(given => Capture.Apply(given.GetValue(capture), defaults with
        {
            DataFolder = given.GetValue(dataFolder) ?? defaults.DataFolder,
            Size = given.GetValue(size) ?? defaults.Size,
            IsSizeGiven = given.GetValue(size) is not null || defaults.IsSizeGiven,
            Seed = given.GetValue(seed) ?? defaults.Seed,
            Scene = given.GetValue(scene) ?? defaults.Scene,
            IsDevelopment = given.GetValue(development) || defaults.IsDevelopment,
        }) is { } launch ? GameHost.Run(launch) : BadOptionExitCode);

        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Action is HelpAction)
        {
            // Naming the scenes waits for the content's registration, which the window need not.
            scene.Description += $", one of: {string.Join(", ", defaults.StartingScenes())}";
        }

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

    private static int? ParseSeed(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        argument.AddError($"\"{text}\" is not a seed: a seed is a whole number from {int.MinValue} to {int.MaxValue}, and the same " +
            "seed with the same play gives the same game.");
        return null;
    }
}
