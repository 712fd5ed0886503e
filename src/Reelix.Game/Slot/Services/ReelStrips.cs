using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Scripts.Services;

/// <summary>
/// The reel strips read from the designers' strips asset. Without the file the game keeps its built-in strips
/// (<see cref="SlotCategoryColumnBuilder"/>), which the shipped file repeats.
/// </summary>
public sealed class ReelStrips : ISlotCategoryColumnBuilder
{
    public const string FILE_PATH = "Slot/ReelStrips";

    private readonly SlotCategoryType[] _left;
    private readonly SlotCategoryType[] _middle;
    private readonly SlotCategoryType[] _right;

    private ReelStrips(SlotCategoryType[] left, SlotCategoryType[] middle, SlotCategoryType[] right)
    {
        _left = left;
        _middle = middle;
        _right = right;
    }

    public SlotCategoryType[] GetFirstColumn() => [.. _left];

    public SlotCategoryType[] GetSecondColumn() => [.. _middle];

    public SlotCategoryType[] GetThirdColumn() => [.. _right];

    /// <summary>
    /// Reads "Slot/ReelStrips.json": three strips, left, middle and right, of exactly seven symbol names each, each
    /// with at least one question category (a strip of Bonkos and locks alone could re-spin for ever). A broken
    /// file fails naming the file and the strip; a missing one gives the built-in strips.
    /// </summary>
    public static ISlotCategoryColumnBuilder Load(ResourceLoader resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var file = resources.ResolveFile(FILE_PATH, ".json") ?? FILE_PATH + ".json";
        var asset = resources.LoadAsset(FILE_PATH, ReelStripsJsonContext.Default.ReelStripsAsset);
        if (asset is null)
        {
            return new SlotCategoryColumnBuilder();
        }

        return new ReelStrips(Strip(file, asset.Left, "left"), Strip(file, asset.Middle, "middle"), Strip(file, asset.Right, "right"));
    }

    private static SlotCategoryType[] Strip(string file, SlotCategoryType[]? strip, string field)
    {
        if (strip is null)
        {
            throw new AssetLoadException(file, $"field \"{field}\" is missing");
        }

        if (strip.Length != JackpotGameSettings.STOPS_PER_REEL)
        {
            throw new AssetLoadException(file, $"field \"{field}\": {strip.Length} symbols listed; a reel has {JackpotGameSettings.STOPS_PER_REEL} stops, so exactly {JackpotGameSettings.STOPS_PER_REEL} are needed");
        }

        for (var index = 0; index < strip.Length; index++)
        {
            if (!Enum.IsDefined(strip[index]))
            {
                throw new AssetLoadException(file, $"field \"{field}\": entry {index} holds {(int)strip[index]}, which is not a reel symbol");
            }
        }

        if (!strip.Any(QuestionCategories.All.Contains))
        {
            throw new AssetLoadException(file, $"field \"{field}\" holds no question category; a strip of Bonkos and locks alone leaves nothing to pick");
        }

        return strip;
    }
}
