namespace Reelix.AssetGenerator.Tests;

public sealed class GeneratorRunTests : IDisposable
{
    private const string Settings = "QuestionSettings";

    private readonly TempFolder _output = new();

    /// <summary>The generator reads the category colours from the resource root it writes to, as the designers left them.</summary>
    public GeneratorRunTests()
    {
        Directory.CreateDirectory(Path.Combine(_output.Path, Settings));
        foreach (var file in Directory.GetFiles(Path.Combine(Resources.Root, Settings)))
        {
            File.Copy(file, Path.Combine(_output.Path, Settings, Path.GetFileName(file)));
        }
    }

    public void Dispose()
    {
        _output.Dispose();
    }

    [Fact]
    public void FreshRunReproducesTheCommittedAssets()
    {
        var exitCode = AssetGenerator.Run([_output.Path], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exitCode);
        var generated = Directory.GetFiles(_output.Path, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(_output.Path, file).StartsWith(Settings, StringComparison.Ordinal))
            .ToArray();
        Assert.Equal(40, generated.Length);
        foreach (var file in generated)
        {
            var relative = Path.GetRelativePath(_output.Path, file);
            var committed = Path.Combine(Resources.Root, relative);
            Assert.True(File.Exists(committed), $"{relative} is generated but not committed");

            // One step of tolerance: floating-point maths may round differently on another processor.
            switch (Path.GetExtension(file))
            {
                case ".png":
                    AssertClose(PngImage.Parse(File.ReadAllBytes(committed)).Pixels(), PngImage.Parse(File.ReadAllBytes(file)).Pixels(), relative);
                    break;
                case ".wav":
                    AssertClose(WavFile.Parse(File.ReadAllBytes(committed)).Samples, WavFile.Parse(File.ReadAllBytes(file)).Samples, relative);
                    break;
                default:
                    Assert.Equal(File.ReadAllText(committed), File.ReadAllText(file));
                    break;
            }
        }
    }

    [Fact]
    public void SymbolTilesWearTheCategoryColoursOfTheQuestionSettings()
    {
        var sport = Path.Combine(_output.Path, Settings, "Sport.json");
        File.WriteAllText(sport, File.ReadAllText(sport).Replace("#F39C12", "#16A085", StringComparison.Ordinal));

        Assert.Equal(0, AssetGenerator.Run([_output.Path], TextWriter.Null, TextWriter.Null));

        // Left of the emblem, below the gloss: plain tile face, so the football now sits on the flask's teal.
        var generated = PngImage.Read(Path.Combine(_output.Path, "Sprites", "Symbols", "Sport.png"));
        var science = PngImage.Read(Resources.PathOf("Sprites/Symbols/Science.png"));
        Assert.Equal(science[20, 150], generated[20, 150]);
        Assert.NotEqual(PngImage.Read(Resources.PathOf("Sprites/Symbols/Sport.png"))[20, 150], generated[20, 150]);
    }

    [Theory]
    [InlineData("Art.json", null, "are missing")]
    [InlineData("Art.json", "{ \"CategoryTitle\": \"Arte\", \"Category\": \"Art\", \"CategoryColor\": \"purple\", \"Icon\": \"Sprites/Symbols/Art\" }", "'purple' is not a colour")]
    [InlineData("Sport.json", "{ \"CategoryTitle\": \"Arte\", \"Category\": \"Art\", \"CategoryColor\": \"#8E44AD\", \"Icon\": \"Sprites/Symbols/Art\" }", "are for Art, not Sport")]
    public void BrokenQuestionSettingsStopTheRunBeforeAnyPictureAndNameTheFile(string name, string? content, string fault)
    {
        var file = Path.Combine(_output.Path, Settings, name);
        if (content is null)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllText(file, content);
        }

        var errors = new StringWriter();

        var exitCode = AssetGenerator.Run([_output.Path], TextWriter.Null, errors);

        Assert.Equal(1, exitCode);
        Assert.StartsWith("Cannot read the category colours:", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(name, errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(fault, errors.ToString(), StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(_output.Path, "Sprites")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("out --preview sheet.png")]
    [InlineData("out --sheet")]
    [InlineData("--icons")]
    [InlineData("--icons out extra")]
    public void BadArgumentsPrintTheUsage(string commandLine)
    {
        var errors = new StringWriter();

        var exitCode = AssetGenerator.Run(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), TextWriter.Null, errors);

        Assert.Equal(2, exitCode);
        Assert.StartsWith("usage:", errors.ToString());
        Assert.False(Directory.Exists("out"));
    }

    private static void AssertClose<T>(T[] expected, T[] actual, string name)
        where T : IConvertible
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            var difference = Math.Abs(expected[i].ToInt32(null) - actual[i].ToInt32(null));
            Assert.True(difference <= 1, $"{name} differs at {i}: committed {expected[i]}, generated {actual[i]}; rerun the generator");
        }
    }
}
