using System.Globalization;
using Reelix.BareWindow;

// The floors the game is measured against, all in a window like the game's (size, flags, title, renderer, vsync):
//   (no argument)      start-up: one cleared frame, the same log line the game writes once its first frame is
//                      presented, and nothing else;
//   loop FRAMES        frame cost: a 720 × 1280 canvas of sixty rounded tiles and a line of text, drawn at the
//                      window's pixels, presented FRAMES times; prints the processor time per frame;
//   idle SECONDS       one frame presented, then nothing but waiting for events for SECONDS.
using var window = new Window();
switch (args)
{
    case ["loop", var frames]:
        TileCanvas.Loop(window, int.Parse(frames, CultureInfo.InvariantCulture));
        break;
    case ["idle", var seconds]:
        window.Present();
        window.Idle(TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)));
        break;
    default:
        window.Present();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [info] First frame presented."));
        break;
}
