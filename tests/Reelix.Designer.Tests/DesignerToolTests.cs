namespace Reelix.Designer.Tests;

public sealed class DesignerToolTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    [Fact]
    public void Balance_writes_the_summary_it_prints_and_its_charts()
    {
        using var folder = new TempFolder();
        var (code, output, _) = Run("balance", "-settings", "cumulative", "-games", "3000", "-accuracy", "0.2,0.9", "-seed", "7", "-out", folder.Path);

        Assert.Equal(DesignerTool.Ok, code);
        Assert.Equal(output, File.ReadAllText(folder.File("balance.md")));
        Assert.Contains("| 90 % |", output);
        Assert.Contains("## Prize paid", output);
        foreach (var chart in (string[])["win-rate.png", "payline-per-spin.png", "turns-used.png", "prize-distribution.png"])
        {
            Assert.Contains($"]({chart})", output);
            Assert.Equal(PngSignature, File.ReadAllBytes(folder.File(chart)).Take(4));
        }
    }

    [Fact]
    public void Report_reads_a_folder_with_broken_lines_and_names_them()
    {
        using var events = new TempFolder();
        using var report = new TempFolder();
        File.WriteAllText(events.File("amplitude-local-events.jsonl"), PlaytestFixture.Text);

        var (code, output, errors) = Run("report", events.Path, "-out", report.Path);

        Assert.Equal(DesignerTool.Ok, code);
        Assert.Contains("skipped 4 broken line(s): 10, 15, 18, 29", errors);
        Assert.Equal(output, File.ReadAllText(report.File("playtest.md")));
        Assert.Contains("| First answer | 3 | 75.0 % (30.1–95.4) |", output);
        foreach (var chart in (string[])["funnel.png", "accuracy-per-category.png", "tutorial.png"])
        {
            Assert.Equal(PngSignature, File.ReadAllBytes(report.File(chart)).Take(4));
        }
    }

    [Theory]
    [InlineData(DesignerTool.BadUsage, "unknown option -gmes", "balance", "-gmes", "10")]
    [InlineData(DesignerTool.BadUsage, "-accuracy takes chances from 0 to 1", "balance", "-accuracy", "0.5,1.5")]
    [InlineData(DesignerTool.BadUsage, "-settings must be normal or cumulative", "balance", "-settings", "bonus")]
    [InlineData(DesignerTool.BadUsage, "compare takes two settings", "compare", "normal")]
    [InlineData(DesignerTool.BadUsage, "option -out needs a value", "report", "-out")]
    [InlineData(DesignerTool.BadUsage, "usage:", "plot")]
    [InlineData(DesignerTool.BadInput, "no such file or folder", "report", "/nonexistent/events.jsonl")]
    public void A_command_line_it_cannot_act_on_gets_a_message_and_an_exit_code(int expected, string message, params string[] args)
    {
        var (code, output, errors) = Run(args);

        Assert.Equal(expected, code);
        Assert.Contains(message, errors);
        Assert.Empty(output);
    }

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = DesignerTool.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
