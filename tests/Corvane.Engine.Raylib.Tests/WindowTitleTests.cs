using Xunit;

namespace Corvane.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowTitleTests
{
    [XdotoolFact]
    public void The_window_shows_the_title_it_is_given()
    {
        const string Title = "Título de prueba 7f3a";
        using var log = new EngineLog();
        using var host = RaylibHost.Open(new RaylibHostOptions { Title = Title, Log = log, FrameLimit = 1 });

        // xdotool fails when no window has that name.
        Xdotool.Run("search", "--name", $"^{Title}$");
    }
}
