using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Reelix.AssetGenerator.Raster;

namespace Reelix.AssetGenerator.Art;

/// <summary>
/// The reel category colours as the designers set them in the question settings, so a symbol's tile and the
/// question header of its category always match.
/// </summary>
public sealed class CategoryColours
{
    private readonly Dictionary<SlotCategoryType, Rgba> _tiles;

    private CategoryColours(Dictionary<SlotCategoryType, Rgba> tiles) => _tiles = tiles;

    /// <summary>Reads "QuestionSettings/*.json" under the resource root, with the game's own reader and rules.</summary>
    /// <exception cref="InvalidDataException">A category's settings are missing or broken; the message names the file.</exception>
    public static CategoryColours Load(string resourceRoot)
    {
        using var log = new EngineLog();
        var resources = new ResourceLoader(resourceRoot, log);
        return new CategoryColours(QuestionCategories.All.ToDictionary(
            category => category,
            category => Palette.From(QuestionSettingsLoader.Read(resources, category).CategoryColor)));
    }

    public Rgba Of(SlotCategoryType category) => _tiles[category];
}
