using System.Globalization;
using Corvane;
using Corvane.Engine.Raylib;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Desktop.Launch;

/// <summary>What the launcher was asked to do, read from its single-dash options.</summary>
public sealed class LaunchOptions
{
    public const string QuestionsScene = Corvane.Presentation.Screens.Gameplay.QuestionsScene.NAME;

    public string Scene { get; init; } = ReelixScene.Name;

    public string SettingsAsset { get; init; } = ReelixSceneOptions.NormalSettings;

    public long? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public long? ScreenshotFrame { get; init; }

    public int? Seed { get; init; }

    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];

    public int WindowWidth { get; init; } = RaylibHostOptions.DefaultWindowWidth;

    public int WindowHeight { get; init; } = RaylibHostOptions.DefaultWindowHeight;

    public bool Fullscreen { get; init; }

    /// <summary>Set when the question validator should run instead of the game; empty means the shipped asset.</summary>
    public string? ValidateQuestions { get; init; }

    public bool Help { get; init; }

    /// <summary>Reads the options; throws <see cref="FormatException"/> with a message naming the option that is wrong.</summary>
    public static LaunchOptions Parse(Arguments arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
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

        var (width, height) = WindowSize(arguments.GetString("window", string.Empty));
        return new LaunchOptions
        {
            Scene = scene,
            SettingsAsset = settings,
            Frames = Positive(arguments, "frames"),
            ScreenshotPath = arguments.GetBool("screenshot") ? Required(arguments, "screenshot") : null,
            ScreenshotFrame = Positive(arguments, "screenshot-frame"),
            Seed = arguments.GetBool("seed") ? arguments.GetInt("seed", 0) : null,
            Clicks = ParseClicks(arguments.GetString("clicks", string.Empty)),
            WindowWidth = width,
            WindowHeight = height,
            Fullscreen = arguments.GetBool("fullscreen"),
            ValidateQuestions = arguments.GetBool("validate-questions") ? arguments.GetString("validate-questions", string.Empty) : null,
            Help = arguments.GetBool("help"),
        };
    }

    /// <summary>"frame:x,y" entries separated by ";", in canvas coordinates.</summary>
    public static IReadOnlyList<ScriptedClick> ParseClicks(string text)
    {
        var clicks = new List<ScriptedClick>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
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

            clicks.Add(new ScriptedClick(frame, x, y));
        }

        return clicks;
    }

    private static (int Width, int Height) WindowSize(string text)
    {
        if (text.Length == 0)
        {
            return (RaylibHostOptions.DefaultWindowWidth, RaylibHostOptions.DefaultWindowHeight);
        }

        var parts = text.Split('x');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) &&
            width > 0 && height > 0)
        {
            return (width, height);
        }

        throw new FormatException($"-window must be WIDTHxHEIGHT (for example 540x960), not '{text}'.");
    }

    private static long? Positive(Arguments arguments, string name)
    {
        if (!arguments.GetBool(name))
        {
            return null;
        }

        var value = arguments.GetInt(name, 0);
        return value > 0 ? value : throw new FormatException($"-{name} needs a whole number of at least 1.");
    }

    private static string Required(Arguments arguments, string name)
    {
        var value = arguments.GetString(name, string.Empty);
        return value.Length > 0 ? value : throw new FormatException($"-{name} needs a value.");
    }
}
