using Corvane.Presentation.Screens.Gameplay;

namespace Reelix.Game.Tests.Play;

/// <summary>The game made in its one place: both scenes on the host, the slot scene first, nothing sent anywhere by the silent deployment.</summary>
public sealed class ReelixGameTests
{
    [Theory]
    [InlineData(ReelixGame.FirstScene, "MainMenu/PlayButton")]
    [InlineData(QuestionsScene.NAME, "Gameplay")]
    public void The_game_made_on_a_host_can_load_either_of_its_scenes(string scene, string node)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, Preferences = new InMemoryPreferences() });

        ReelixGame.Create(host.Services, new ReelixSceneOptions { Deployment = ReelixGame.SilentDeployment() });
        host.LoadScene(scene);

        Assert.Equal(scene, host.Scene.Name);
        Assert.NotNull(host.Find(node));
    }
}
