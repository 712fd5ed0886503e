using System.Diagnostics;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Sdl;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Benchmarks;

/// <summary>
/// Processor time per presented frame (every thread of the process: the software rasteriser's too), the game's window
/// host against a bare SDL loop of ours drawing sixty tiles, taking turns in one run: the bare loop in a child process
/// (<c>Reelix.BareWindow loop</c>), then the real scene in this process's window host on the menu, in a spin and
/// in a countdown, each frame run, drawn and presented by the host as in the game. Needs a display.
/// </summary>
public static class FrameCost
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
    private static readonly TimeSpan SpinTime = TimeSpan.FromSeconds(4);

    public static int Run(int rounds, int frames)
    {
        var floor = new List<double>();
        var menu = new List<double>();
        var spin = new List<double>();
        var countdown = new List<double>();
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        using var log = new EngineLog();
        using var host = SdlHost.Open(new SdlHostOptions
        {
            Canvas = ReelixGame.Canvas,
            WindowWidth = ReelixGame.WindowSize.Width,
            WindowHeight = ReelixGame.WindowSize.Height,
            Log = log,
            FrameLimit = 1,
            FixedFrameTime = FrameTime,
            Preferences = preferences,
            Seed = 5,
            Fonts = ReelixGame.Fonts(ResourceLoader.DefaultRoot),
            ClearColor = ReelixGame.ClearColor,
        });
        ReelixGame.Create(host.Services, new ReelixSceneOptions { Deployment = ReelixGame.SilentDeployment("https://encuestas.example.com/reelix") });
        host.LoadScene(ReelixGame.FirstScene);
        Frames(host, 120);

        for (var round = 0; round < rounds; round++)
        {
            floor.Add(BareLoop(frames));
            menu.Add(Menu(host, frames));
            spin.Add(Spins(host, frames));
            countdown.Add(Countdowns(host, frames));
        }

        var bare = Summary.Of(floor);
        Console.WriteLine($"Processor time per presented frame, {rounds} rounds of {frames} frames, 540 × 960 window:");
        Console.WriteLine($"  bare SDL loop     {bare.Format("ms", "0.00")}");
        Report("menu     ", menu, bare);
        Report("spin     ", spin, bare);
        Report("countdown", countdown, bare);
        Console.WriteLine($"  renderer {host.RendererName}; frame pacing: {(host.Pacer.Capped ? "timed cap" : "vsync or slower frames")} at {host.Pacer.Interval.TotalMilliseconds:0.00} ms");
        return log.ErrorCount == 0 ? 0 : 1;
    }

    private static void Report(string state, List<double> perFrame, Summary floor)
    {
        var summary = Summary.Of(perFrame);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {state}         {summary.Format("ms", "0.00")}  ratio of medians {summary.Median / floor.Median:0.00} (target at most 1.5)"));
    }

    private static double Menu(SdlHost host, int frames)
    {
        Reload(host);
        Frames(host, 30);
        return Measured(host, frames);
    }

    private static double Spins(SdlHost host, int frames)
    {
        var used = TimeSpan.Zero;
        var left = frames;
        while (left > 0)
        {
            Spin(host);
            Frames(host, 10);
            var now = Math.Min(left, 200);
            used += Processor(() => Frames(host, now));
            left -= now;
        }

        return used.TotalMilliseconds / frames;
    }

    private static double Countdowns(SdlHost host, int frames)
    {
        var used = TimeSpan.Zero;
        var left = frames;
        while (left > 0)
        {
            Spin(host);
            Frames(host, (int)(SpinTime / FrameTime));
            for (var cell = 0; cell < 9 && host.Scene!.Find(QuestionScreenParts.Root)?.ActiveInHierarchy != true; cell++)
            {
                host.Scene.Find(SlotScreenParts.Cell(cell))?.GetComponent<Button>()?.Click();
                Frames(host, 1);
            }

            if (host.Scene!.Find(QuestionScreenParts.Root)?.ActiveInHierarchy != true)
            {
                continue;
            }

            Frames(host, 10);
            var now = Math.Min(left, 1100);
            used += Processor(() => Frames(host, now));
            left -= now;
        }

        return used.TotalMilliseconds / frames;
    }

    private static double Measured(SdlHost host, int frames) => Processor(() => Frames(host, frames)).TotalMilliseconds / frames;

    private static TimeSpan Processor(Action work)
    {
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        work();
        return Process.GetCurrentProcess().TotalProcessorTime - before;
    }

    /// <summary>Each further run of a host with a limit of one frame is one more frame.</summary>
    private static void Frames(SdlHost host, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            host.Run();
        }
    }

    private static void Reload(SdlHost host)
    {
        host.Services.Scenes.LoadScene(ReelixScene.Name);
        Frames(host, 1);
    }

    /// <summary>A fresh game from the menu, its first spin pressed.</summary>
    private static void Spin(SdlHost host)
    {
        Reload(host);
        Press(host, MainMenuParts.PlayButton);
        if (host.Scene!.Find(SurveyPopupParts.Root)?.ActiveInHierarchy == true)
        {
            Press(host, SurveyPopupParts.CloseButton);
        }

        Press(host, SlotScreenParts.SpinButton);
    }

    private static void Press(SdlHost host, NodePath path)
    {
        if (host.Scene!.Find(path)?.GetComponent<Button>()?.Click() != true)
        {
            throw new InvalidOperationException($"{path} did not react.");
        }

        Frames(host, 1);
    }

    private static double BareLoop(int frames)
    {
        var output = Child.Run("Reelix.BareWindow.dll", ["loop", frames.ToString(CultureInfo.InvariantCulture)]);
        var line = output.Split('\n').First(text => text.StartsWith("processor-ms-per-frame ", StringComparison.Ordinal));
        return double.Parse(line["processor-ms-per-frame ".Length..], CultureInfo.InvariantCulture);
    }
}
