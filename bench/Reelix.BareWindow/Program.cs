using System.Globalization;
using Raylib_cs;
using Reelix.BareWindow;
using static Raylib_cs.Raylib;

// The floors the game is measured against, all in the game's window (size, flags, title):
//   (no argument)      start-up: one cleared frame, the same log line the game writes once its first frame is
//                      presented, and nothing else;
//   loop FRAMES        frame cost: a 720 × 1280 canvas of sixty rounded tiles and a line of text, scaled into the
//                      window, presented FRAMES times as fast as it goes; prints the processor time per frame;
//   standing SECONDS   the same canvas at the display's refresh rate (a timed cap, as the game keeps where vsync
//                      is not honoured) for SECONDS.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(540, 960, "Reelix");
switch (args)
{
    case ["loop", var frames]:
        TileCanvas.Loop(int.Parse(frames, CultureInfo.InvariantCulture));
        break;
    case ["standing", var seconds]:
        TileCanvas.Standing(TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)));
        break;
    default:
        BeginDrawing();
        ClearBackground(Color.Black);
        EndDrawing();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [info] First frame presented."));
        break;
}

CloseWindow();
