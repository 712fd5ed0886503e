using Corvane.Analytics.Helper;
using Corvane.Testing;

namespace Corvane.Analytics.Tests;

[Collection(WorkingDirectoryCollection.Name)]
public sealed class LoadAnalyticsConfigTests : IDisposable
{
    private readonly string _previousDirectory = Directory.GetCurrentDirectory();
    private readonly TempFolder _directory = new();

    public LoadAnalyticsConfigTests()
    {
        Directory.SetCurrentDirectory(_directory.Path);
    }

    public void Dispose()
    {
        Directory.SetCurrentDirectory(_previousDirectory);
        _directory.Dispose();
    }

    [Fact]
    public void Execute_ReturnsTheWholeFileUnchanged_LineEndsIncluded()
    {
        const string text = "amplitude:\r\n  enabled: true\n# ñ, ¿ and ¡ stay\n";
        Directory.CreateDirectory("Data");
        File.WriteAllText("Data/analytics-config.yml", text);

        Assert.Equal(text, LoadAnalyticsConfig.Execute());
    }

    [Fact]
    public void Execute_OfAMissingFile_FailsNamingTheFile()
    {
        var failure = Assert.ThrowsAny<IOException>(LoadAnalyticsConfig.Execute);

        Assert.Contains("analytics-config.yml", failure.Message, StringComparison.Ordinal);
    }
}
