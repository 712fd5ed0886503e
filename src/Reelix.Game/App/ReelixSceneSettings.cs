using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Engine;

namespace Corvane.Scripts.EngineDelivery.Scenes;

/// <summary>Designer data of the slot scene: the menu's turn count and each reel column's wait time.</summary>
public sealed class ReelixSceneSettings
{
    public const string FILE_PATH = "Scene/ReelixScene";

    /// <summary>The settling time after a column's stop before the left column reports the end of the spin.</summary>
    public const float SettleSeconds = 1.7f;

    /// <summary>How long the stop animation of a column takes.</summary>
    public const float StopAnimationSeconds = 0.55f;

    /// <summary>The shortest wait of a column: its spin must show before it stops.</summary>
    public const float MinWaitSeconds = 1.25f;

    /// <summary>The longest wait of a column; past it a player takes the reels for stuck.</summary>
    public const float MaxWaitSeconds = 10f;

    // Required: a file without it would read as 0 turns, not as the default.
    [JsonRequired]
    [JsonPropertyName("menuTurns")]
    public int menuTurns { get; init; } = 5;

    /// <summary>Left, middle, right, in seconds from the start of a spin to the stop.</summary>
    [JsonRequired]
    [JsonPropertyName("columnWaitTimes")]
    public float[] columnWaitTimes { get; init; } = [2.0f, 2.4f, 2.8f];

    /// <summary>Loads and checks the asset; a missing one gives the defaults, a broken one a clear error.</summary>
    public static ReelixSceneSettings Load(ResourceLoader resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var settings = resources.LoadAsset(FILE_PATH, ReelixSceneJsonContext.Default.ReelixSceneSettings) ?? new ReelixSceneSettings();
        var file = resources.ResolveFile(FILE_PATH, ".json") ?? FILE_PATH;
        if (settings.menuTurns < 1)
        {
            throw new AssetLoadException(file, $"field \"menuTurns\" must be at least 1, found {settings.menuTurns}");
        }

        if (settings.columnWaitTimes is not { Length: 3 })
        {
            throw new AssetLoadException(file, $"field \"columnWaitTimes\" must hold 3 values (left, middle, right), found {settings.columnWaitTimes?.Length ?? 0}");
        }

        for (var i = 0; i < 3; i++)
        {
            var wait = settings.columnWaitTimes[i];
            if (wait < MinWaitSeconds)
            {
                throw new AssetLoadException(file, string.Create(CultureInfo.InvariantCulture, $"field \"columnWaitTimes\"[{i}] must be at least {MinWaitSeconds} seconds, found {wait}"));
            }

            if (!(wait <= MaxWaitSeconds))
            {
                throw new AssetLoadException(file, string.Create(CultureInfo.InvariantCulture, $"field \"columnWaitTimes\"[{i}] must be at most {MaxWaitSeconds} seconds, found {wait}"));
            }
        }

        // Only the left column reports; the others must be at rest by then.
        var report = settings.columnWaitTimes[0] + SettleSeconds;
        var lastRest = Math.Max(settings.columnWaitTimes[1], settings.columnWaitTimes[2]) + StopAnimationSeconds;
        if (lastRest > report)
        {
            throw new AssetLoadException(file, string.Create(CultureInfo.InvariantCulture, $"field \"columnWaitTimes\": the middle and right columns come to rest at {lastRest:0.###} s, after the left column reports at {report:0.###} s; keep them below {report - StopAnimationSeconds:0.###} s"));
        }

        return settings;
    }
}

[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]
[JsonSerializable(typeof(ReelixSceneSettings))]
internal sealed partial class ReelixSceneJsonContext : JsonSerializerContext;
