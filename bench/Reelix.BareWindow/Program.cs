using System.Globalization;
using Reelix.BareWindow;
using SDL;

// The floors the game is measured against, all in the game's kind of window (size, flags, title):
//   (no argument)      start-up: one cleared frame, the same log line the game writes once its first frame is
//                      presented, and nothing else;
//   loop FRAMES        frame cost: a 720 × 1280 canvas of sixty rounded tiles and a line of text, scaled into the
//                      window, presented FRAMES times as fast as it goes; prints the processor time per frame;
//   standing SECONDS   the same canvas at the display's refresh rate (a timed cap, as the game keeps where vsync
//                      is not honoured) for SECONDS;
//   waiting SECONDS    a window that only waits for events for SECONDS, as a screen at rest should.
unsafe
{
    if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        Console.Error.WriteLine($"No window: {SDL3.SDL_GetError()}");
        return 2;
    }

    var window = SDL3.SDL_CreateWindow("Reelix", 540, 960, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    var renderer = SDL3.SDL_CreateRenderer(window, (byte*)null);
    SDL3.SDL_SetRenderVSync(renderer, 1);
    var canvas = new TileCanvas(renderer);
    switch (args)
    {
        case ["loop", var frames]:
            canvas.Loop(int.Parse(frames, CultureInfo.InvariantCulture));
            break;
        case ["standing", var seconds]:
            canvas.Standing(TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)));
            break;
        case ["waiting", var seconds]:
            TileCanvas.Waiting(TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)));
            break;
        default:
            SDL3.SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
            SDL3.SDL_RenderClear(renderer);
            SDL3.SDL_RenderPresent(renderer);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [info] First frame presented."));
            break;
    }

    canvas.Dispose();
    SDL3.SDL_DestroyRenderer(renderer);
    SDL3.SDL_DestroyWindow(window);
    SDL3.SDL_Quit();
    return 0;
}
