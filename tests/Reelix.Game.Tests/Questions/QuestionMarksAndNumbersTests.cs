using Corvane.Core.MainApplication.Infrastructure.Questions;
using static Reelix.Game.Tests.Questions.QuestionJson;

namespace Reelix.Game.Tests.Questions;

public sealed class QuestionMarksAndNumbersTests : IDisposable
{
    private readonly QuestionAssetFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("¿Capital de Italia?", null)]
    [InlineData("Si llueve, ¿qué llevas? ¡Un paraguas!", null)]
    [InlineData("¡¿Quién lo dijo?!", null)]
    [InlineData("Sin marcas", null)]
    [InlineData("¿Capital de Italia", "opens with ¿ and never closes with ?")]
    [InlineData("Capital de Italia?", "closes with ? but never opens with ¿")]
    [InlineData("¡Qué calor", "opens with ¡ and never closes with !")]
    [InlineData("¿Qué calor!", "opens with ¿ but closes with !; ¿ closes with ?")]
    public void Opening_and_closing_marks_pair_up(string text, string? fault) =>
        Assert.Equal(fault, PunctuationPairChecker.Fault(text));

    [Fact]
    public void An_unpaired_mark_in_a_question_or_an_answer_is_reported_with_the_record_and_the_text()
    {
        var file = _folder.Write("Questions/marks", Asset([.. OnePerCategory(), Record("¿Capital de Italia", "Geography", "Roma", "Roma", "¡Milán", "Turín", "Nápoles")]));
        var output = new StringWriter();

        var exit = QuestionAssetValidator.Run(file, output);

        Assert.Equal(QuestionAssetValidator.EXIT_PROBLEMS, exit);
        Assert.Contains("record 6: the question opens with ¿ and never closes with ?: \"¿Capital de Italia\".", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("record 6: answer 1 opens with ¡ and never closes with !: \"¡Milán\".", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Thousands_grouped_otherwise_than_in_most_of_the_file_are_reported_and_decimals_and_years_are_not()
    {
        var file = _folder.Write("Questions/numbers", Asset(
        [
            .. OnePerCategory(),
            Record("¿Velocidad de la luz?", "Science", "300.000 km/s", "300.000 km/s", "3.000.000 km/s", "30.000 km/s", "150.000 km/s"),
            Record("¿Qué ganó en 1952 los 10 000 metros?", "Sport", "Zátopek", "Zátopek", "Nurmi", "Virén", "Mimoun"),
            Record("¿Distancia de una maratón?", "Sport", "42,195 km", "42,195 km", "40 km", "45,195 km", "41,295 km"),
            Record("¿Población aproximada?", "Geography", "1,000,000", "1,000,000", "500000", "20", "30"),
        ]));
        var output = new StringWriter();

        var exit = QuestionAssetValidator.Run(file, output);

        var text = output.ToString();
        Assert.Equal(QuestionAssetValidator.EXIT_PROBLEMS, exit);
        Assert.Contains("record 7: the question groups the thousands of \"10 000\" with a space; the rest of the file groups them with a dot (\"300.000\", 4 numbers).", text, StringComparison.Ordinal);
        Assert.Contains("record 9: answer 0 groups the thousands of \"1,000,000\" with commas;", text, StringComparison.Ordinal);
        Assert.Contains("record 9: answer 1 groups the thousands of \"500000\" with no mark;", text, StringComparison.Ordinal);
        Assert.DoesNotContain("42,195", text, StringComparison.Ordinal);
        Assert.DoesNotContain("\"1952\"", text, StringComparison.Ordinal);
        Assert.Contains("3 problems found.", text, StringComparison.Ordinal);
    }

    [Fact]
    public void One_way_of_grouping_throughout_passes()
    {
        var file = _folder.Write("Questions/same", Asset(
        [
            .. OnePerCategory(),
            Record("¿Velocidad del sonido?", "Science", "343 m/s", "343 m/s", "1 500 m/s", "3 000 m/s", "30 m/s"),
            Record("¿Longitud de Chile?", "Geography", "4 300 km", "4 300 km", "1 000 km", "10 000 km", "800 km"),
        ]));
        var output = new StringWriter();

        Assert.Equal(QuestionAssetValidator.EXIT_CLEAN, QuestionAssetValidator.Run(file, output));
    }
}
