using System.Text.Json.Serialization;

namespace Corvane.Core.MainApplication.Infrastructure.Questions;

/// <summary>Reads a record's category by member name only, so a stray number cannot file a question under a category nobody wrote.</summary>
public sealed class CategoryNameConverter() : JsonStringEnumConverter<Category>(namingPolicy: null, allowIntegerValues: false);
