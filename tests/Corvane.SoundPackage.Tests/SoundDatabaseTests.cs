namespace Corvane.SoundPackage.Tests;

public sealed class SoundDatabaseTests
{
    [Fact]
    public void The_shipped_database_gives_every_type_a_clip_that_loads()
    {
        using var log = new EngineLog();

        var database = SoundDatabase.Load(new ResourceLoader(ResourceLoader.DefaultRoot, log), log);

        Assert.Equal(Enum.GetValues<SoundType>(), database.SoundDatas.Select(data => data.type).Distinct().Order());
        Assert.All(database.SoundDatas, data => Assert.True(data.clip.Length > TimeSpan.Zero, data.clip.ResourcePath));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Entries_keep_their_order_and_share_types()
    {
        using var resources = new ResourceFolder(ResourceFolder.Database(("Coin", "Tick"), ("Error", "IncorrectGuess"), ("Coin", "Popup")));
        using var log = new EngineLog();

        var database = SoundDatabase.Load(new ResourceLoader(resources.Root, log), log);

        Assert.Equal(
            [(SoundType.Coin, "Sounds/Tick"), (SoundType.Error, "Sounds/IncorrectGuess"), (SoundType.Coin, "Sounds/Popup")],
            database.SoundDatas.Select(data => (data.type, data.clip.ResourcePath)));
    }

    [Theory]
    [InlineData("{ \"SoundDatas\": [ { \"type\": \"Coin\", \"clip\": \"Sounds/Tick\" }, ", LogType.Error, "SoundDatabase.json")]
    [InlineData("{ \"SoundDatas\": [ { \"type\": \"Trumpet\", \"clip\": \"Sounds/Tick\" } ] }", LogType.Error, "SoundDatabase.json")]
    [InlineData("{ }", LogType.Warning, "SoundDatabase.json")]
    [InlineData(null, LogType.Warning, "SoundDatabase.json")]
    public void A_missing_or_broken_database_is_reported_and_gives_no_clips(string? content, LogType expected, string named)
    {
        using var resources = new ResourceFolder(content);
        using var log = new EngineLog();

        var database = SoundDatabase.Load(new ResourceLoader(resources.Root, log), log);

        Assert.Empty(database.SoundDatas);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(expected, entry.Type);
        Assert.Contains(named, entry.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"clip\": \"Sounds/Tick\" }", "entry 0")]
    [InlineData("{ \"type\": 42, \"clip\": \"Sounds/Tick\" }", "entry 0")]
    [InlineData("{ \"type\": \"Coin\" }", "entry 0")]
    [InlineData("{ \"type\": \"Coin\", \"clip\": \"Sounds/Missing\" }", "Missing.wav")]
    public void An_entry_without_a_known_type_or_a_readable_clip_is_reported_and_left_out(string entry, string named)
    {
        using var resources = new ResourceFolder($"{{ \"SoundDatas\": [ {entry}, {{ \"type\": \"Win\", \"clip\": \"Sounds/Reward\" }} ] }}");
        using var log = new EngineLog();

        var database = SoundDatabase.Load(new ResourceLoader(resources.Root, log), log);

        Assert.Equal(SoundType.Win, Assert.Single(database.SoundDatas).type);
        Assert.Contains(named, Assert.Single(log.Entries).Message, StringComparison.Ordinal);
    }
}
