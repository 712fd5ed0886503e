using System.Globalization;
using Corvane;
using Corvane.Engine.Sdl;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Desktop.Launch;

/// <summary>
/// What the launcher was asked to do, read from its single-dash options. A person types these, so anything the
/// launcher does not understand stops it with a message naming the option, rather than being dropped.
/// </summary>
public sealed class LaunchOptions
{
    public const string QuestionsScene = Corvane.Presentation.Screens.Gameplay.QuestionsScene.NAME;

    /// <summary>The longest window side asked for that is passed on; larger windows exceed what the X server can take.</summary>
    public const int LargestWindowSide = 16384;

    private static readonly string[] HelpTokens = ["-help", "--help", "-h", "-?"];

    private static readonly string[] Names =
        ["scene", "settings", "seed", "frames", "screenshot", "screenshot-frame", "clicks", "window", "fullscreen", "watch", "watch-folder", "validate-questions", "help"];

    private enum OptionValue
    {
        Unknown,
        None,
        Required,
        Optional,
    }

    public string Scene { get; init; } = ReelixScene.Name;

    public string SettingsAsset { get; init; } = ReelixSceneOptions.NormalSettings;

    public long? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public long? ScreenshotFrame { get; init; }

    public int? Seed { get; init; }

    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];

    /// <summary>Whether <c>-window</c> chose the size (the launcher then fits it to the screen).</summary>
    public bool WindowSizeGiven { get; init; }

    public int WindowWidth { get; init; } = ReelixGame.WindowSize.Width;

    public int WindowHeight { get; init; } = ReelixGame.WindowSize.Height;

    public bool Fullscreen { get; init; }

    /// <summary>Whether the game watches the settings, question and scene files and reloads itself when they are saved.</summary>
    public bool Watch { get; init; }

    /// <summary>The folder of data to read and watch, as typed after <c>-watch-folder</c> (which implies <c>-watch</c>); null for the usual one.</summary>
    public string? WatchFolder { get; init; }

    /// <summary>Set when the question validator should run instead of the game; empty means the shipped asset.</summary>
    public string? ValidateQuestions { get; init; }

    /// <summary>Whether any token asks for the help, whatever else the command line holds.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> tokens)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        for (var i = 1; i < tokens.Count; i++)
        {
            if (Array.IndexOf(HelpTokens, tokens[i]) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Reads the options from <paramref name="tokens"/>, laid out like the process's own list (program path
    /// first); throws <see cref="FormatException"/> with a message naming what is wrong.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> tokens)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        RefuseStrayTokens(tokens);
        Arguments arguments;
        try
        {
            arguments = new Arguments(tokens);
        }
        catch (ArgumentException error)
        {
            throw new FormatException(error.Message, error);
        }

        foreach (var name in arguments.Names)
        {
            var value = ValueOf(name);
            if (value == OptionValue.Unknown)
            {
                throw new FormatException($"-{name} is not an option of Reelix{Suggestion(name)}.");
            }

            var given = arguments.GetString(name, string.Empty);
            if (value == OptionValue.None && given.Length > 0)
            {
                throw new FormatException($"-{name} takes no value, not '{given}'.");
            }

            if (value == OptionValue.Required && given.Length == 0)
            {
                throw new FormatException($"-{name} needs a value.");
            }
        }

        var scene = arguments.GetString("scene", ReelixScene.Name);
        if (scene is not (ReelixScene.Name or QuestionsScene))
        {
            throw new FormatException($"-scene must be {ReelixScene.Name} or {QuestionsScene}, not '{scene}'.");
        }

        var settings = arguments.GetString("settings", "normal") switch
        {
            "normal" => ReelixSceneOptions.NormalSettings,
            "cumulative" => ReelixSceneOptions.CumulativeSettings,
            var other => throw new FormatException($"-settings must be normal or cumulative, not '{other}'."),
        };

        var screenshot = arguments.GetBool("screenshot") ? Screenshot(arguments.GetString("screenshot", string.Empty)) : null;
        if (screenshot is null && arguments.GetBool("screenshot-frame"))
        {
            throw new FormatException("-screenshot-frame says which frame -screenshot saves; give -screenshot file.png with it.");
        }

        var window = arguments.GetBool("window") ? WindowSize(arguments.GetString("window", string.Empty)) : ((int, int)?)null;
        return new LaunchOptions
        {
            Scene = scene,
            SettingsAsset = settings,
            Frames = Positive(arguments, "frames"),
            ScreenshotPath = screenshot,
            ScreenshotFrame = Positive(arguments, "screenshot-frame"),
            Seed = arguments.GetBool("seed") ? SeedValue(arguments.GetString("seed", string.Empty)) : null,
            Clicks = ParseClicks(arguments.GetString("clicks", string.Empty)),
            WindowSizeGiven = window is not null,
            WindowWidth = window?.Item1 ?? ReelixGame.WindowSize.Width,
            WindowHeight = window?.Item2 ?? ReelixGame.WindowSize.Height,
            Fullscreen = arguments.GetBool("fullscreen"),
            Watch = arguments.GetBool("watch") || arguments.GetBool("watch-folder"),
            WatchFolder = arguments.GetBool("watch-folder") ? arguments.GetString("watch-folder", string.Empty) : null,
            ValidateQuestions = arguments.GetBool("validate-questions") ? arguments.GetString("validate-questions", string.Empty) : null,
        };
    }

    /// <summary>"frame:x,y" entries separated by ";", in canvas coordinates, one a frame.</summary>
    public static IReadOnlyList<ScriptedClick> ParseClicks(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var clicks = new List<ScriptedClick>();
        var entries = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (entries.Length == 0 && text.Length > 0)
        {
            throw new FormatException($"-clicks '{text}' holds no click; give frame:x,y entries separated by ; (for example 10:360,842).");
        }

        foreach (var entry in entries)
        {
            var colon = entry.Split(':');
            var point = colon.Length == 2 ? colon[1].Split(',') : [];
            if (point.Length != 2 ||
                !long.TryParse(colon[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) ||
                !float.TryParse(point[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
                !float.TryParse(point[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            {
                throw new FormatException($"-clicks entry '{entry}' is not of the form frame:x,y (for example 10:360,842).");
            }

            if (frame < 1 || !float.IsFinite(x) || !float.IsFinite(y))
            {
                throw new FormatException($"-clicks entry '{entry}' needs a frame of at least 1 and a point of ordinary numbers.");
            }

            if (!ReelixGame.Canvas.Bounds.Contains(x, y))
            {
                throw new FormatException($"-clicks entry '{entry}' lies off the game's {ReelixGame.Canvas} canvas.");
            }

            if (clicks.Any(click => click.Frame == frame))
            {
                throw new FormatException($"-clicks has two entries on frame {frame}; a frame holds one click.");
            }

            clicks.Add(new ScriptedClick(frame, x, y));
        }

        return clicks;
    }

    /// <summary>A plain token is a value only right after a name; anywhere else it would be dropped unread.</summary>
    private static void RefuseStrayTokens(IReadOnlyList<string> tokens)
    {
        for (var i = 1; i < tokens.Count; i++)
        {
            if (!tokens[i].StartsWith('-') && (i == 1 || !tokens[i - 1].StartsWith('-')))
            {
                throw new FormatException($"'{tokens[i]}' is not an option (options start with -) nor the value of one; quote a value that holds spaces.");
            }
        }
    }

    // A switch, not a map: a map of an enum is compiled at run time, before the window can start opening.
    private static OptionValue ValueOf(string name) => name switch
    {
        "fullscreen" or "watch" or "help" => OptionValue.None,
        "validate-questions" => OptionValue.Optional,
        _ when Array.IndexOf(Names, name) >= 0 => OptionValue.Required,
        _ => OptionValue.Unknown,
    };

    /// <summary>
    /// The option a mistyped name most likely meant: the same name in other letter case, else the one whose start
    /// is within one typing slip of the name (two for longer names), the longest shared beginning breaking ties.
    /// </summary>
    private static string Suggestion(string name)
    {
        var bare = name.TrimStart('-').ToLowerInvariant();
        var match = Names.FirstOrDefault(known => string.Equals(known, bare, StringComparison.Ordinal));
        if (match is null && bare.Length >= 3)
        {
            var allowed = bare.Length <= 5 ? 1 : 2;
            match = Names
                .Select(known => (Known: known, Slips: StartSlips(bare, known), Shared: SharedStart(bare, known)))
                .Where(candidate => candidate.Slips <= allowed)
                .OrderBy(candidate => candidate.Slips)
                .ThenByDescending(candidate => candidate.Shared)
                .Select(candidate => candidate.Known)
                .FirstOrDefault();
        }

        return match is null ? string.Empty : $" (did you mean -{match}?)";
    }

    /// <summary>The fewest edits that turn <paramref name="typed"/> into a beginning of <paramref name="known"/> about as long.</summary>
    private static int StartSlips(string typed, string known)
    {
        var best = int.MaxValue;
        for (var length = Math.Max(1, typed.Length - 1); length <= Math.Min(known.Length, typed.Length + 1); length++)
        {
            best = Math.Min(best, EditDistance(typed, known[..length]));
        }

        return best;
    }

    private static int SharedStart(string a, string b)
    {
        var shared = 0;
        while (shared < a.Length && shared < b.Length && a[shared] == b[shared])
        {
            shared++;
        }

        return shared;
    }

    private static int EditDistance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
        {
            previous[j] = j;
        }

        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var substitution = previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                current[j] = Math.Min(substitution, Math.Min(previous[j], current[j - 1]) + 1);
            }

            (previous, current) = (current, previous);
        }

        return previous[b.Length];
    }

    private static string Screenshot(string path) =>
        path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && path.Length > ".png".Length
            ? path
            : throw new FormatException($"-screenshot needs a file ending in .png, not '{path}'.");

    private static int SeedValue(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new FormatException($"-seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");

    private static (int Width, int Height) WindowSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) &&
            width > 0 && height > 0)
        {
            return width <= LargestWindowSide && height <= LargestWindowSide
                ? (width, height)
                : throw new FormatException($"-window allows at most {LargestWindowSide} pixels a side, not '{text}'.");
        }

        throw new FormatException($"-window must be WIDTHxHEIGHT (for example 540x960), not '{text}'.");
    }

    private static long? Positive(Arguments arguments, string name)
    {
        if (!arguments.GetBool(name))
        {
            return null;
        }

        var text = arguments.GetString(name, string.Empty);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new FormatException($"-{name} needs a whole number of at least 1, not '{text}'.");
    }
}
