using System.Diagnostics;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Sdl;
using Corvane.Scripts.Domain;
using SDL;
using static SDL.SDL3;

namespace Reelix.Benchmarks;

/// <summary>
/// The game's own work per frame in a real window (Xvfb): the update on the headless host's frame loop (posted
/// work, starts, pointer, timers and frame streams) and the draw submission of the window host (the scene recorded
/// into its draw list, the list built into triangles and drawn with SDL's renderer, flushed to the driver), each timed and its allocations on the
/// main thread counted, on the menu, during spins and during countdowns; then scene reloads. Needs a display.
/// </summary>
public static class FrameProfile
{
    private const int WarmUpFrames = 120;
    private const int SpinFramesSkipped = 10;
    private const int SpinFramesMeasured = 200;
    private const int CountdownFramesSkipped = 10;
    private const int CountdownFramesMeasured = 1100;
    private const int SampleEvery = 100;

    public static unsafe int Run(int frames, int reloads)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new InvalidOperationException($"No window: {SDL_GetError()}");
        }

        var window = SDL_CreateWindow("Reelix frame profile", 540, 960, SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        SDL_SetRenderVSync(renderer, 1);
        using var log = new EngineLog();
        var textures = new SdlTextures(renderer);
        var fonts = TextFonts.Load(ReelixFonts.Options(ResourceLoader.DefaultRoot), log);
        var builder = new FrameMeshBuilder(textures, fonts, log);
        using var game = new BenchGame();
        var profile = new Profiler(game, new Drawer(renderer, textures, builder, fonts, LetterboxMapping.Fit(540, 960, ReelixGame.Canvas)));
        try
        {
            Report("menu", profile.Menu(frames));
            Report("spin", profile.Spins(frames));
            Report("countdown", profile.Countdowns(frames));
            profile.Reloads(reloads);
        }
        finally
        {
            // Textures go back to the driver while its renderer is still there.
            builder.Dispose();
            fonts.Dispose();
            textures.Dispose();
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }

        return log.ErrorCount == 0 ? 0 : 1;
    }

    private static void Report(string state, List<FrameSample> samples)
    {
        var update = Summary.Of([.. samples.Select(sample => sample.UpdateMicroseconds)]);
        var draw = Summary.Of([.. samples.Select(sample => sample.DrawMicroseconds)]);
        Console.WriteLine($"{state}:");
        Console.WriteLine($"  update          {update.Format("µs")}");
        Console.WriteLine($"  draw submission {draw.Format("µs")}");
        Console.WriteLine($"  update allocations: {Allocations([.. samples.Select(sample => sample.UpdateBytes)])}");
        Console.WriteLine($"  draw allocations:   {Allocations([.. samples.Select(sample => sample.DrawBytes)])}");
    }

    private static string Allocations(long[] bytes)
    {
        var allocating = bytes.Count(value => value > 0);
        var median = Summary.Of([.. bytes.Select(value => (double)value)]).Median;
        return string.Create(CultureInfo.InvariantCulture, $"median {median:0} B per frame, {allocating} of {bytes.Length} frames allocate, {bytes.Sum()} B in all, at most {bytes.Max()} B");
    }

    /// <summary>The window host's drawing of a frame: record, build the triangles, draw them, flush; presenting is apart.</summary>
    private sealed unsafe class Drawer(SDL_Renderer* renderer, SdlTextures textures, FrameMeshBuilder builder, TextFonts fonts, LetterboxMapping mapping)
    {
        private readonly DrawList _list = new();
        private readonly FrameMesh _mesh = new();

        public void Draw(Scene scene)
        {
            SceneDrawer.Record(scene, _list, fonts);
            builder.Build(_list, mapping, _mesh);
            MeshRenderer.Clear(renderer, Color.Black);
            MeshRenderer.Draw(renderer, textures, _mesh, out _);
            SDL_FlushRenderer(renderer);
        }

        public void Present()
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
            }

            SDL_RenderPresent(renderer);
        }
    }

    private sealed class Profiler(BenchGame game, Drawer drawer)
    {

        public List<FrameSample> Menu(int frames)
        {
            game.Reload();
            Run(WarmUpFrames, null);
            var samples = new List<FrameSample>(frames);
            Run(frames, samples);
            return samples;
        }

        public List<FrameSample> Spins(int frames)
        {
            var samples = new List<FrameSample>(frames);
            while (samples.Count < frames)
            {
                game.Reload();
                game.StartSpin();
                Run(SpinFramesSkipped, null);
                Run(Math.Min(SpinFramesMeasured, frames - samples.Count), samples);
            }

            return samples;
        }

        public List<FrameSample> Countdowns(int frames)
        {
            var samples = new List<FrameSample>(frames);
            while (samples.Count < frames)
            {
                game.Reload();
                if (!game.StartCountdown())
                {
                    continue;
                }

                Run(CountdownFramesSkipped, null);
                Run(Math.Min(CountdownFramesMeasured, frames - samples.Count), samples);
            }

            return samples;
        }

        public void Reloads(int reloads)
        {
            var times = new List<double>(reloads);
            var firstDraws = new List<double>(reloads);
            var memory = new List<long> { ManagedMemory() };
            for (var reload = 1; reload <= reloads; reload++)
            {
                var started = Stopwatch.GetTimestamp();
                game.Reload();
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                started = Stopwatch.GetTimestamp();
                Draw();
                firstDraws.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                drawer.Present();
                if (reload % SampleEvery == 0)
                {
                    memory.Add(ManagedMemory());
                }
            }

            Console.WriteLine($"scene reload ({reloads}):");
            Console.WriteLine($"  unload, build and start  {Summary.Of(times).Format("ms", "0.00")}");
            Console.WriteLine($"  first draw after it      {Summary.Of(firstDraws).Format("ms", "0.00")}");
            Console.WriteLine($"  managed memory after a full collection, every {SampleEvery} reloads (KB): {string.Join(", ", memory.Select(bytes => (bytes / 1024).ToString(CultureInfo.InvariantCulture)))}");
            // Growth is read from reload 100 on (the sample before the first reload holds no reload's caches yet), so a short run has none.
            if (memory.Count > 2)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  growth over {reloads} reloads: {(memory[^1] - memory[1]) / 1024.0:0.0} KB from reload {SampleEvery} on"));
            }
        }

        private void Run(int frames, List<FrameSample>? into)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var started = Stopwatch.GetTimestamp();
                game.Host.Step(BenchGame.FrameTime);
                var updated = Stopwatch.GetTimestamp();
                var updateBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

                bytes = GC.GetAllocatedBytesForCurrentThread();
                var drawStarted = Stopwatch.GetTimestamp();
                Draw();
                var drawn = Stopwatch.GetTimestamp();
                var drawBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

                into?.Add(new FrameSample(
                    Stopwatch.GetElapsedTime(started, updated).TotalMicroseconds,
                    updateBytes,
                    Stopwatch.GetElapsedTime(drawStarted, drawn).TotalMicroseconds,
                    drawBytes));

                // Presenting keeps the driver from queuing frames without end; it is not counted.
                drawer.Present();
            }
        }

        private void Draw() => drawer.Draw(game.Scene);

        private static long ManagedMemory()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }
}
