namespace Corvane.Engine.Tests;

public sealed class BrowserTests
{
    [Theory]
    [InlineData("https://forms.example.com/encuesta?id=5", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("example.com/survey", false)]
    [InlineData("/survey", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/\nrm -rf /", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string? address, bool opened)
    {
        using var log = new EngineLog();
        var browser = new RecordingBrowser(log);

        Assert.Equal(opened, browser.Open(address));
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
        Assert.Equal(opened ? 0 : 1, log.WarningCount);
    }

    [Theory]
    [InlineData("https://Encuestas.Example.COM", "https://Encuestas.Example.COM")]
    [InlineData("https://example.com/encuesta?nombre=José&edad=30", "https://example.com/encuesta?nombre=José&edad=30")]
    [InlineData("http://example.com:80/a/../b", "http://example.com:80/a/../b")]
    [InlineData(" https://example.com/x ", "https://example.com/x")]
    public void An_address_that_passes_the_check_is_handed_over_as_configured(string address, string handed)
    {
        using var log = new EngineLog();
        var browser = new RecordingBrowser(log);

        Assert.True(browser.Open(address));
        Assert.Equal(handed, Assert.Single(browser.Opened));
    }
}
