using Reelix.Testing;
namespace Reelix.AssetGenerator.Tests;

public sealed class GeneratorRunTests : IDisposable
{
    private readonly string _output = Path.Combine(Path.GetTempPath(), "reelix-assets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_output))
        {
            Directory.Delete(_output, recursive: true);
        }
    }

    [Fact]
    public void FreshRunReproducesTheCommittedAssets()
    {
        var exitCode = AssetGenerator.Run([_output], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exitCode);
        var generated = Directory.GetFiles(_output, "*", SearchOption.AllDirectories);
        Assert.Equal(38, generated.Length);
        foreach (var file in generated)
        {
            var relative = Path.GetRelativePath(_output, file);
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
