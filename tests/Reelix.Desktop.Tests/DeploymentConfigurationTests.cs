using Reelix.Desktop.Configuration;

namespace Reelix.Desktop.Tests;

public sealed class DeploymentConfigurationTests
{
    private const string AmplitudeKey = "0123456789abcdef0123456789abcdef";
    private const string AppsFlyerKey = "Ab3dEf6hIj9kLm2nOp5qRs";

    private static readonly UserFolders Nowhere = new("/nonexistent/config", "/nonexistent/data", "/nonexistent/state");

    [Fact]
    public void Keys_of_the_right_form_are_taken_and_never_shown()
    {
        using var log = new EngineLog();
        var settings = DeploymentConfiguration.Load(log, Nowhere, new Dictionary<string, string?>
        {
            ["Analytics:AmplitudeApiKey"] = AmplitudeKey,
            ["Analytics:AppsFlyerDevKey"] = AppsFlyerKey,
            ["Survey:Address"] = "https://encuestas.example.com/r",
        });

        Assert.Equal((AmplitudeKey, AppsFlyerKey), (settings.AmplitudeApiKey, settings.AppsFlyerDevKey));
        Assert.DoesNotContain(AmplitudeKey, settings.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(AppsFlyerKey, settings.ToString(), StringComparison.Ordinal);
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void A_key_of_the_wrong_form_is_dropped_with_a_warning_that_does_not_quote_it()
    {
        using var log = new EngineLog();
        var settings = DeploymentConfiguration.Load(log, Nowhere, new Dictionary<string, string?>
        {
            ["Analytics:AmplitudeApiKey"] = "SECRET-but-wrong-form",
            ["Survey:Address"] = "javascript:alert(1)",
        });

        Assert.Equal(string.Empty, settings.AmplitudeApiKey);
        Assert.Equal(2, log.WarningCount);
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("SECRET", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AmplitudeKey + "\n", AppsFlyerKey + "\r\n", true)]
    [InlineData("  " + AmplitudeKey + "\t", " " + AppsFlyerKey, true)]
    [InlineData(AmplitudeKey + "\nX", AppsFlyerKey + "\n0", false)]
    public void White_space_around_a_key_is_no_part_of_it_and_the_form_covers_the_whole_text(string amplitude, string appsFlyer, bool taken)
    {
        using var log = new EngineLog();
        var settings = DeploymentConfiguration.Load(log, Nowhere, new Dictionary<string, string?>
        {
            ["Analytics:AmplitudeApiKey"] = amplitude,
            ["Analytics:AppsFlyerDevKey"] = appsFlyer,
        });

        Assert.Equal(taken ? (AmplitudeKey, AppsFlyerKey) : ("", ""), (settings.AmplitudeApiKey, settings.AppsFlyerDevKey));
        Assert.Equal(taken ? 0 : 2, log.WarningCount);
    }

    [Fact]
    public void A_service_address_that_does_not_parse_keeps_that_service_local_with_a_warning_naming_the_setting()
    {
        using var log = new EngineLog();
        var settings = DeploymentConfiguration.Load(log, Nowhere, new Dictionary<string, string?>
        {
            ["Analytics:AmplitudeApiKey"] = AmplitudeKey,
            ["Analytics:AppsFlyerDevKey"] = AppsFlyerKey,
            ["Analytics:AmplitudeBaseAddress"] = "htp//127.0.0.1:9/",
            ["Analytics:AppsFlyerBaseAddress"] = "http://127.0.0.1:9/v1.0/c2s",
        });

        Assert.Equal(("", AppsFlyerKey), (settings.AmplitudeApiKey, settings.AppsFlyerDevKey));
        Assert.Null(settings.AmplitudeBaseAddress);
        Assert.Equal(new Uri("http://127.0.0.1:9/v1.0/c2s/"), settings.AppsFlyerBaseAddress);
        var warning = Assert.Single(log.Entries, entry => entry.Message.Contains("Analytics:AmplitudeBaseAddress", StringComparison.Ordinal));
        Assert.Contains("kept on this machine", warning.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("outbox", "/nonexistent/data/outbox")]
    [InlineData("../shared/analytics", "/nonexistent/shared/analytics")]
    [InlineData("/srv/analytics", "/srv/analytics")]
    public void A_relative_analytics_folder_is_read_under_the_user_data_folder_and_an_absolute_one_as_it_stands(string value, string expected)
    {
        using var log = new EngineLog();
        var settings = DeploymentConfiguration.Load(log, Nowhere, new Dictionary<string, string?> { ["Analytics:DataFolder"] = value });

        Assert.Equal(expected, settings.AnalyticsDataFolder);
    }

    [Fact]
    public void The_settings_file_in_the_user_config_folder_is_read()
    {
        using var folder = new TempFolder();
        var folders = new UserFolders(folder.Path, "/nonexistent/data", "/nonexistent/state");
        File.WriteAllText(Path.Combine(folder.Path, DeploymentConfiguration.FileName), $$"""{ "Analytics": { "AmplitudeApiKey": "{{AmplitudeKey}}" } }""");
        using var log = new EngineLog();

        Assert.Equal(AmplitudeKey, DeploymentConfiguration.Load(log, folders).AmplitudeApiKey);
    }
}
