using Corvane.Engine;
using Corvane.Engine.Sdl;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Reelix.ScreenshotTour;

// Renders the real scene in the real window through a scripted game and saves the README's pictures, at the
// window's own pixels: 720 × 1280 unless a size is given as the second argument (WIDTHxHEIGHT).
var folder = args.Length > 0 ? args[0] : Path.Combine("docs", "screenshots");
var size = (args.Length > 1 ? args[1] : "720x1280").Split('x');
const int FramesPerSecond = 60;
static long Frame(double seconds) => (long)(seconds * FramesPerSecond);

using var log = new EngineLog(Console.Out);
using var host = SdlHost.Open(new SdlHostOptions
{
    Title = ReelixApplication.Identity.Title,
    Canvas = ReelixGame.Canvas,
    Log = log,
    Fonts = ReelixGame.Fonts(ResourceLoader.DefaultRoot),
    ClearColor = ReelixGame.ClearColor,
    Seed = 11,
    WindowWidth = int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture),
    WindowHeight = int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture),
    FixedFrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / FramesPerSecond),
    FrameLimit = Frame(TourDirector.WinAt + 1.2),
    Screenshots =
    [
        new ScreenshotRequest(Path.Combine(folder, "menu.png"), Frame(0.3)),
        new ScreenshotRequest(Path.Combine(folder, "settings.png"), Frame(TourDirector.SettingsShotAt)),
        new ScreenshotRequest(Path.Combine(folder, "slot.png"), Frame(TourDirector.PickAt - 0.2)),
        new ScreenshotRequest(Path.Combine(folder, "question.png"), Frame(TourDirector.PickAt + 5.5)),
        new ScreenshotRequest(Path.Combine(folder, "feedback.png"), Frame(TourDirector.FeedbackShotAt)),
        new ScreenshotRequest(Path.Combine(folder, "win.png"), Frame(TourDirector.WinAt + 0.45)),
    ],
});
ReelixGame.Create(host.Services, new ReelixSceneOptions { Deployment = ReelixGame.SilentDeployment() }, units => units.Scene.CreateObject("TourDirector").AddComponent<TourDirector>());
host.LoadScene(ReelixGame.FirstScene);
return host.Run();
