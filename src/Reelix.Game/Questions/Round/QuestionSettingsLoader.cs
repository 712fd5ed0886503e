using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Presentation.Screens.Question;

/// <summary>
/// Reads the six category looks, one settings asset per category under "QuestionSettings/". A missing, broken or
/// mislabelled file is logged as an error naming the file; that category then shows the screen's neutral look.
/// </summary>
public static class QuestionSettingsLoader
{
    public const string FOLDER = "QuestionSettings";

    /// <summary>Loads with the log of the host running on this flow.</summary>
    public static QuestionSettings[] Load(ResourceLoader resources) => Load(resources, Current.Log);

    public static QuestionSettings[] Load(ResourceLoader resources, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        var loaded = new List<QuestionSettings>(QuestionCategories.All.Count);
        foreach (var category in QuestionCategories.All)
        {
            var settings = LoadOne(resources, log, category);
            if (settings is not null)
            {
                loaded.Add(settings);
            }
        }

        return [.. loaded];
    }

    /// <summary>Reads one category's settings.</summary>
    /// <exception cref="InvalidDataException">The file is missing, broken or for another category; the message names it.</exception>
    public static QuestionSettings Read(ResourceLoader resources, SlotCategoryType category)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var path = $"{FOLDER}/{category}";
        var file = Path.Combine(resources.Root, path + ".json");
        QuestionSettings? settings;
        try
        {
            settings = resources.LoadAsset(path, QuestionSettingsJsonContext.Default.QuestionSettings);
        }
        catch (AssetLoadException error)
        {
            throw new InvalidDataException($"The question settings cannot be loaded: {error.Message}", error);
        }

        if (settings is null)
        {
            throw new InvalidDataException($"The question settings {file} are missing");
        }

        if (settings.Category != category)
        {
            throw new InvalidDataException($"The question settings {file} are for {settings.Category}, not {category}");
        }

        return settings;
    }

    private static QuestionSettings? LoadOne(ResourceLoader resources, EngineLog log, SlotCategoryType category)
    {
        try
        {
            return Read(resources, category);
        }
        catch (InvalidDataException fault)
        {
            log.Error($"{fault.Message}; {category} questions show the neutral look.");
            return null;
        }
    }
}
