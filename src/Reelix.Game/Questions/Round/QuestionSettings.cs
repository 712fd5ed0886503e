using System.Text.Json.Serialization;
using Corvane.Engine;
using Corvane.Scripts.Domain;

namespace Corvane.Presentation.Screens.Question;

/// <summary>How the question screen dresses one category: its title, header colour and icon.</summary>
public sealed class QuestionSettings
{
    public required string CategoryTitle { get; init; }

    public required SlotCategoryType Category { get; init; }

    /// <summary>Written as "#RRGGBB" (or "#RRGGBBAA") in the asset.</summary>
    [JsonConverter(typeof(HexColorJsonConverter))]
    public required Color CategoryColor { get; init; }

    /// <summary>The sprite resource path of the category icon.</summary>
    public required string Icon { get; init; }
}
