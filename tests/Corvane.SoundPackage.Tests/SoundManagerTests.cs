namespace Corvane.SoundPackage.Tests;

[Collection(SoundManagerStateCollection.Name)]
public sealed class SoundManagerTests
{
    [Fact]
    public void The_first_request_creates_one_player_with_ten_sources_and_later_requests_reuse_it()
    {
        using var scene = new SoundScene();
        Assert.Empty(scene.PlayersInScene);

        SoundManager.PlaySound(SoundType.Reward, 1f, 1f);
        var player = Assert.Single(scene.PlayersInScene);
        SoundManager.PlaySound(SoundType.Reward, 1f, 1f);
        SoundManager.PlaySound(SoundScene.Clip("Extra"), 1f, 1f);

        Assert.Same(player, Assert.Single(scene.PlayersInScene));
        Assert.Same(player, scene.View);
        Assert.NotNull(player.Presenter);
        Assert.Equal(10, player.Sources.Count);
        Assert.All(player.Sources, source => Assert.Same(player.SceneObject, source.SceneObject.Parent));
        Assert.Equal(["Sounds/Reward", "Sounds/Reward", "Extra"], scene.Plays.Select(play => play.Clip));
    }

    [Fact]
    public void Requests_take_the_sources_in_turn_and_the_eleventh_cuts_the_first_off()
    {
        using var scene = new SoundScene();

        for (var request = 0; request < 11; request++)
        {
            SoundManager.PlaySound(SoundScene.Clip($"clip{request}"), 1f, 1f);
        }

        var sources = scene.View.Sources;
        Assert.Equal(["clip10", .. Enumerable.Range(1, 9).Select(request => $"clip{request}")], sources.Select(source => source.Clip!.ResourcePath));
        Assert.All(sources, source => Assert.True(source.IsPlaying));
        Assert.Equal(11, scene.Plays.Count);
        Assert.All(scene.Plays, play => Assert.False(play.OneShot));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1.7f, 0f)]
    [InlineData(0.93f, 0.61f)]
    public void Pitch_and_volume_reach_the_source_exactly_as_given(float pitch, float volume)
    {
        using var scene = new SoundScene();

        SoundManager.PlaySound(SoundType.ButtonAccept, pitch, volume);

        var play = Assert.Single(scene.Plays);
        Assert.Equal((pitch, volume), (play.Pitch, play.Volume));
        Assert.Equal((pitch, volume), (scene.View.Sources[0].Pitch, scene.View.Sources[0].Volume));
    }

    [Fact]
    public void A_source_that_no_longer_exists_is_skipped_and_its_turn_still_passes()
    {
        using var scene = new SoundScene();
        SoundManager.CreateSoundManager();
        scene.View.Sources[3].SceneObject.Destroy();

        for (var request = 0; request < 6; request++)
        {
            SoundManager.PlaySound(SoundScene.Clip($"clip{request}"), 1f, 1f);
        }

        Assert.Equal(["clip0", "clip1", "clip2", "clip4", "clip5"], scene.Plays.Select(play => play.Clip));
        Assert.Equal("clip4", scene.View.Sources[4].Clip!.ResourcePath);
    }

    [Fact]
    public void Clips_of_a_type_are_picked_with_equal_chance_and_a_single_clip_always_plays()
    {
        using var resources = new ResourceFolder(ResourceFolder.Database(("Coin", "ButtonClick"), ("Win", "Reward"), ("Coin", "Tick"), ("Coin", "Popup")));
        using var scene = new SoundScene(resources.Root);

        for (var request = 0; request < 3000; request++)
        {
            SoundManager.PlaySound(SoundType.Coin, 1f, 1f);
        }

        for (var request = 0; request < 50; request++)
        {
            SoundManager.PlaySound(SoundType.Win, 1f, 1f);
        }

        var coins = scene.Plays.Take(3000).GroupBy(play => play.Clip).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(["Sounds/ButtonClick", "Sounds/Popup", "Sounds/Tick"], coins.Keys.Order(StringComparer.Ordinal));
        Assert.All(coins.Values, count => Assert.InRange(count, 900, 1100));
        Assert.All(scene.Plays.Skip(3000), play => Assert.Equal("Sounds/Reward", play.Clip));
    }

    [Fact]
    public void A_type_without_clips_plays_nothing_warns_once_and_keeps_the_turn()
    {
        using var resources = new ResourceFolder(ResourceFolder.Database(("Win", "Reward")));
        using var scene = new SoundScene(resources.Root);

        SoundManager.PlaySound(SoundType.Coin, 1f, 1f);
        SoundManager.PlaySound(SoundType.Coin, 1f, 1f);
        SoundManager.PlaySound(SoundType.Win, 1f, 1f);

        var warning = Assert.Single(scene.Host.Log.Entries, entry => entry.Type == LogType.Warning);
        Assert.Contains("Coin", warning.Message, StringComparison.Ordinal);
        Assert.Equal("Sounds/Reward", Assert.Single(scene.Plays).Clip);
        Assert.Equal("Sounds/Reward", scene.View.Sources[0].Clip!.ResourcePath);
    }

    [Fact]
    public void Once_the_player_went_with_its_scene_requests_play_nothing_and_build_no_new_player()
    {
        using var scene = new SoundScene();
        SoundManager.PlaySound(SoundType.Reward, 1f, 1f);

        scene.Host.LoadScene(SoundScene.SceneName);
        SoundManager.PlaySound(SoundType.Reward, 1f, 1f);
        SoundManager.PlaySound(SoundScene.Clip("late"), 1f, 1f);

        Assert.Single(scene.Plays);
        Assert.Empty(scene.PlayersInScene);
    }

    [Fact]
    public void Creating_the_player_again_makes_the_new_one_current()
    {
        using var scene = new SoundScene();
        SoundManager.CreateSoundManager();
        var first = scene.View;

        SoundManager.CreateSoundManager();
        SoundManager.PlaySound(SoundScene.Clip("second"), 1f, 1f);

        Assert.Equal(2, scene.PlayersInScene.Count);
        Assert.NotSame(first, scene.View);
        Assert.Null(first.Sources[0].Clip);
        Assert.Equal("second", scene.View.Sources[0].Clip!.ResourcePath);
    }

    [Fact]
    public void Without_the_template_the_first_request_fails_naming_it()
    {
        SoundManager.ResetForTests();
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size });
        host.RegisterScene("Empty", _ => { });
        host.LoadScene("Empty");

        var error = Assert.Throws<InvalidOperationException>(() => SoundManager.PlaySound(SoundType.Win, 1f, 1f));

        Assert.Contains("\"SoundManager\"", error.Message, StringComparison.Ordinal);
        SoundManager.ResetForTests();
    }
}
