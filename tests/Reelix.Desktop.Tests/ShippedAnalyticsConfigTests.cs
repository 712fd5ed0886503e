using Corvane.Analytics.Clients;
using Corvane.Analytics.Helper;
using Corvane.Analytics.Taggers;
using Xunit;

namespace Reelix.Desktop.Tests;

public sealed class ShippedAnalyticsConfigTests
{
    [Fact]
    public void Run_from_the_games_folder_LoadAnalyticsConfig_returns_the_shipped_file_which_names_each_adapter_and_event()
    {
        var previous = Directory.GetCurrentDirectory();
        string text;
        try
        {
            Directory.SetCurrentDirectory(AppContext.BaseDirectory);
            text = LoadAnalyticsConfig.Execute();
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
        }

        Assert.Equal(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "analytics-config.yml")), text);
        var client = new SilentAnalyticsClient();
        foreach (var id in new[] { new AmplitudeTagger(string.Empty, client).Id, new AppsFlyerTagger(string.Empty, string.Empty, client).Id })
        {
            Assert.Contains($"\n  {id}:\n", text, StringComparison.Ordinal);
        }

        string[] events = ["gpy_new_game", "gpy_slot_try", "gpy_answer_sent", "gpy_game_finish", "gpy_start_quiz", "gpy_show_tutorial", "gpy_end_tutorial", "gpy_skip_tutorial"];
        Assert.All(events, key => Assert.Contains($"\n  {key}:\n", text, StringComparison.Ordinal));
    }
}
