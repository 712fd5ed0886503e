namespace Corvane.Engine.Tests;

internal static class HostExtensions
{
    public static SceneLoader Scenes(this HeadlessHost host) => host.Services.Scenes;
}
