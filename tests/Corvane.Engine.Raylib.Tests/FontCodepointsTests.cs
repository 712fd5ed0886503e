using System.Text.Json;
using Xunit;

namespace Corvane.Engine.Raylib.Tests;

public sealed class FontCodepointsTests
{
    [Theory]
    [InlineData("¡Sí! ¿Qué tal? ñ á é í ó ú ü Ñ Á É Í Ó Ú Ü")]
    [InlineData("«Perfecto» — 1.000 € … ‘uno’ “dos” – tres")]
    [InlineData("Věra Čáslavská, Dvořák, Łódź, H₂O, CO₂, 10⁶ m²")]
    [InlineData("¡JACKPOT!\nSpin (3)\r\nSeguir jugando")]
    public void Game_texts_are_covered(string text) => Assert.Empty(FontCodepoints.MissingFrom(text));

    [Fact]
    public void Characters_beyond_the_set_are_named_once_each_in_order()
    {
        Assert.Equal(["✓", "日", "本", "😀"], FontCodepoints.MissingFrom("✓ ok ✓ 日本 😀 本"));
    }

    [Fact]
    public void The_set_holds_each_character_once()
    {
        Assert.Equal(FontCodepoints.All.Count, FontCodepoints.All.Distinct().Count());
        Assert.DoesNotContain(FontCodepoints.All, codepoint => codepoint is < 0x20 or (>= 0x7F and < 0xA0));
    }

    [Fact]
    public void Every_text_of_the_shipped_question_set_is_covered()
    {
        var file = Path.Combine(ResourceLoader.DefaultRoot, "Questions", "questionsInMemoryData.json");
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in Strings(document.RootElement))
        {
            missing.UnionWith(FontCodepoints.MissingFrom(text));
        }

        Assert.Empty(missing);
    }

    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Strings(property.Value)),
        _ => [],
    };
}
