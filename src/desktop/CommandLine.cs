/*
 * Turns the arguments into a Launch and starts the game with it. Run has a Given read them, which
 * records values and the first problem, or answers that help or the version is wanted. Check then
 * tests what depends on the defaults, the options given are laid over those defaults, and
 * Capture.Apply has the last word before GameHost.Run. Bad options end with a message on standard
 * error and their own exit code.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using System.Text;
using Tarnwick.Content.Recorder;

namespace Tarnwick.Desktop;

/// <summary>
/// The game's options. They are read by hand: a general parser took some twenty milliseconds of the start, before the window
/// began to open.
/// </summary>
public static class CommandLine
{
    /// <summary>What <c>--development</c> switches on, for the help.</summary>
    public const string DevelopmentAids =
        "Switches on the development aids: the frame-rate counter, the testing ads beside the others, the test safe area where " +
        "the settings ask for it, and --scene";

    /// <summary>
    /// Also returned when Capture.Apply refuses the run, which prints its own reason.
    /// </summary>
    private const int BadOptionExitCode = 2;
    /// <summary>Pixels; the window cannot be made smaller either.</summary>
    internal const int ShortestSide = 240;
    internal const int LongestSide = 8192;

    private static readonly string[] HelpNames = ["-?", "-h", "--help"];
    /// <summary>
    /// Read accepts a value only for a name listed here, and Take must have a case for each, since
    /// its default case is --capture.
    /// </summary>
    private static readonly string[] ValueOptions = ["--data-dir", "--size", "--seed", "--scene", "--capture"];

    /// <summary>Runs <paramref name="defaults"/> as changed by the arguments, and returns the exit code.</summary>
    public static int Run(string[] args, Launch defaults)
    {
        var given = new Given();
        // Handled before Problem is looked at, so that a request for help is answered even beside
        // a faulty option.
        if (given.Read(args) is { } answer)
        {
            Console.WriteLine(answer == Answer.Help ? Help(defaults) : Version());
            return 0;
        }

        // Check runs only when reading found no problem, so a single complaint is printed.
        if ((given.Problem ?? Check(given, defaults)) is { } problem)
        {
            // Problems quote the user's text, which may hold line breaks; replacing them keeps the
            // message on one line.
            Console.Error.WriteLine($"{problem.ReplaceLineEndings(" ")} See --help.");
            return BadOptionExitCode;
        }

        // An option left out is null and falls back to the default, so a seed of 0 still counts as
        // given. The two flags can be switched on here but not off. Capture.Apply comes last
        // because a capture replaces the scene chosen above.
        return Capture.Apply(given.Capture, defaults with
        {
            DataFolder = given.DataFolder ?? defaults.DataFolder,
            Size = given.Size ?? defaults.Size,
            IsSizeGiven = given.Size is not null || defaults.IsSizeGiven,
            Seed = given.Seed ?? defaults.Seed,
            Scene = given.Scene ?? defaults.Scene,
            IsDevelopment = given.IsDevelopment || defaults.IsDevelopment,
        }) is { } launch ? GameHost.Run(launch) : BadOptionExitCode;
    }

    private static string? Check(Given given, Launch defaults)
    {
        // Tested before the name is looked up, so the list of scenes is not given outside
        // development.
        if (given.Scene is { } name && !(given.IsDevelopment || defaults.IsDevelopment))
        {
            return $"--scene \"{name}\" is a development aid, and works only with --development.";
        }

        // The scenes are asked for only when one was named, which spares an ordinary start the
        // content's registration. Names must match in case too.
        IReadOnlyList<string> scenes = given.Scene is null ? [] : defaults.StartingScenes();
        return given.Scene is { } unknown && !scenes.Contains(unknown, StringComparer.Ordinal)
            ? $"There is no scene named \"{unknown}\" that can be started on its own; there are {string.Join(", ", scenes)}."
            : null;
    }

    /// <summary>Naming the scenes waits for the content's registration, which the window need not, so only the help does it.</summary>
    private static string Help(Launch defaults)
    {
        (string Name, string Description)[] options =
        [
            ("--data-dir <DIR>", "Where saves, preferences and the log are kept"),
            ("--size <WxH>", "The window's size in pixels; without it the window opens as it was last closed"),
            ("--seed <N>", "The seed of the game's randomness"),
            ("--scene <NAME>", $"With --development, the scene to start in, one of: {string.Join(", ", defaults.StartingScenes())}"),
            ("--development", DevelopmentAids),
            ("--capture <RUN>", Capture.Description),
            (string.Join(", ", HelpNames), "Show help and usage information"),
            ("--version", "Show version information"),
        ];
        // The longest name plus two spaces, so that the descriptions line up in one column.
        var width = options.Max(option => option.Name.Length) + 2;
        var help = new StringBuilder()
            .AppendLine("Description:").AppendLine($"  {GameWindow.Title}, a demolition derby.").AppendLine()
            .AppendLine("Usage:").AppendLine($"  {Assembly.GetEntryAssembly()?.GetName().Name} [options]").AppendLine()
            .AppendLine("Options:");
        foreach (var (name, description) in options)
        {
            help.AppendLine($"  {name.PadRight(width)}{description}");
        }

        return help.ToString();
    }

    private static string Version() =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    /// <summary>
    /// Returns either a size with a null problem, or null with the reason; Take relies on the
    /// problem to tell a failure.
    /// </summary>
    private static (int, int)? ParseSize(string text, out string? problem)
    {
        // Exactly two parts must remain: 1280x720 gives (1280, 720), while 1280x720x2 has three
        // parts and 100x720 has a side below ShortestSide, so both are refused.
        if (text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
        {
            problem = null;
            return (width, height);
        }

        problem = $"\"{text}\" is not a size such as 1280x720, with each side from {ShortestSide} to {LongestSide}.";
        return null;

        // NumberStyles.None admits digits alone, so a sign, a space or a separator is refused, as
        // is a number too large for an int.
        static int? Side(string text) =>
            int.TryParse(text, NumberStyles.None, null, out var side) && side is >= ShortestSide and <= LongestSide ? side : null;
    }

    private static int? ParseSeed(string text, out string? problem)
    {
        // A leading minus is allowed, but spaces are not, and a number beyond the range of int
        // fails instead of wrapping. The invariant culture keeps the sign the same on every
        // system.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            problem = null;
            return seed;
        }

        problem = $"\"{text}\" is not a seed: a seed is a whole number from {int.MinValue} to {int.MaxValue}, and the same seed " +
            "with the same play gives the same game.";
        return null;
    }

    /// <summary>
    /// Read returns null in place of these when the game should run or a problem was found.
    /// </summary>
    private enum Answer
    {
        Help,
        Version,
    }

    /// <summary>What the arguments say; the first thing wrong with them is the <see cref="Problem"/>.</summary>
    private sealed class Given
    {
        /// <summary>
        /// Holds the value options already taken, so that a repeat is reported instead of replacing
        /// the first value. --development is not entered here and may be repeated.
        /// </summary>
        private readonly HashSet<string> seen = [];

        public string? Problem { get; private set; }

        public string? DataFolder { get; private set; }

        public (int, int)? Size { get; private set; }

        public int? Seed { get; private set; }

        public string? Scene { get; private set; }

        public bool IsDevelopment { get; private set; }

        public CaptureRun? Capture { get; private set; }

        /// <summary>An option's value follows it, or is joined to it by = or :. A request for help wins over anything wrong.</summary>
        /// <returns>Whether the arguments ask for the help or the version instead of a run.</returns>
        public Answer? Read(string[] args)
        {
            // Looks through all the arguments first, so help is found even after a mistake or
            // where an option's value would stand.
            if (args.Any(HelpNames.Contains))
            {
                return Answer.Help;
            }

            for (var i = 0; i < args.Length; i++)
            {
                // Only the first = or : divides, so --capture=LEVEL:MODE gives the value
                // LEVEL:MODE with its colon intact.
                var (name, joined) = Split(args[i]);
                if (name == "--version")
                {
                    if (args.Length == 1)
                    {
                        return Answer.Version;
                    }

                    // Reading goes on after a failure, since a later argument cannot displace the
                    // first problem.
                    Fail("--version option cannot be combined with other arguments.");
                    continue;
                }

                // With a value joined, as in --development=true, this does not match and the
                // argument is reported as unrecognized below.
                if (name == "--development" && joined is null)
                {
                    IsDevelopment = true;
                    continue;
                }

                if (!ValueOptions.Contains(name))
                {
                    Fail($"Unrecognized command or argument '{args[i]}'.");
                    continue;
                }

                // A following argument is consumed as the value unless it is itself an option. So
                // --seed -5 takes -5, while in --size --seed 5 the size lacks its value and --seed
                // is still read on the next turn. A joined value may be empty, which is not the
                // same as missing.
                var value = joined ?? (i + 1 < args.Length && !IsOption(args[i + 1]) ? args[++i] : null);
                if (value is null)
                {
                    Fail($"Required argument missing for option: '{name}'.");
                }
                else if (!seen.Add(name))
                {
                    Fail($"Option '{name}' expects a single argument but 2 were provided.");
                }
                else
                {
                    Take(name, value);
                }
            }

            return null;
        }

        /// <summary>
        /// Splits the argument first, so that --seed=5 is recognised as an option and not swallowed
        /// as the value of the one before it.
        /// </summary>
        private static bool IsOption(string arg) =>
            arg is "--development" or "--version" || HelpNames.Contains(arg) || ValueOptions.Contains(Split(arg).Name);

        /// <summary>An option's name, and the value joined to it by = or :, if one is.</summary>
        private static (string Name, string? Joined) Split(string arg) =>
            arg.IndexOfAny(['=', ':']) is var at and > 0 && arg.StartsWith("--", StringComparison.Ordinal)
                ? (arg[..at], arg[(at + 1)..])
                : (arg, null);

        /// <summary>
        /// Called once at most for each name, after Read has checked it against ValueOptions.
        /// </summary>
        private void Take(string name, string value)
        {
            string? problem = null;
            switch (name)
            {
                case "--data-dir":
                    DataFolder = value;
                    break;
                case "--size":
                    Size = ParseSize(value, out problem);
                    break;
                case "--seed":
                    Seed = ParseSeed(value, out problem);
                    break;
                case "--scene":
                    Scene = value;
                    break;
                default:
                    Capture = CaptureRun.Parse(value, out var captureProblem);
                    // The parser's message counts only when no run came back.
                    problem = Capture is null ? captureProblem : null;
                    break;
            }

            if (problem is not null)
            {
                Fail(problem);
            }
        }

        /// <summary>
        /// Keeps the earliest problem, as later ones often follow from it.
        /// </summary>
        private void Fail(string problem) => Problem ??= problem;
    }
}
