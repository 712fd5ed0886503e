using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The floor of the start-up race: the game's window (size, flags, title), one cleared frame, the same log line
// the game writes once its first frame is presented, and nothing else.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(540, 960, "Reelix");
BeginDrawing();
ClearBackground(Color.Black);
EndDrawing();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [info] First frame presented."));
CloseWindow();
