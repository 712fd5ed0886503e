using Corvane.Analytics.Clients;
using Corvane.Analytics.Helper;
using Corvane.Analytics.Taggers;
using Corvane.Scripts.Events;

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

        var events = GameEvents.All.Select(kind => kind.Key);
        Assert.All(events, key => Assert.Contains($"\n  {key}:\n", text, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_page_lists_the_catalogues_events_each_with_its_properties_in_order_and_nothing_else()
    {
        var page = EventsOf(File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Data", "analytics-config.yml")));

        Assert.Equal(GameEvents.All.Select(kind => (kind.Key, string.Join(",", kind.SentProperties))), page.Select(entry => (entry.Key, string.Join(",", entry.Properties))));
    }

    /// <summary>
    /// The events block of the page: a key at two spaces, then its properties as an inline list
    /// ("properties: [game_id]") or as keys at six spaces under "properties:".
    /// </summary>
    private static List<(string Key, List<string> Properties)> EventsOf(string[] lines)
    {
        var events = new List<(string Key, List<string> Properties)>();
        var inEvents = false;
        var inProperties = false;
        foreach (var line in lines)
        {
            if (line.Length > 0 && !char.IsWhiteSpace(line[0]))
            {
                inEvents = line == "events:";
                continue;
            }

            var text = line.Trim();
            if (!inEvents || text.Length == 0 || text.StartsWith('#'))
            {
                continue;
            }

            var indent = line.Length - line.TrimStart().Length;
            if (indent == 2)
            {
                events.Add((text.TrimEnd(':'), []));
                inProperties = false;
            }
            else if (indent == 4)
            {
                inProperties = text.StartsWith("properties:", StringComparison.Ordinal);
                var inline = text["properties:".Length..].Trim();
                if (inProperties && inline.StartsWith('['))
                {
                    events[^1].Properties.AddRange(inline.Trim('[', ']').Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
                    inProperties = false;
                }
            }
            else if (indent == 6 && inProperties)
            {
                events[^1].Properties.Add(text[..text.IndexOf(':', StringComparison.Ordinal)]);
            }
        }

        return events;
    }
}
