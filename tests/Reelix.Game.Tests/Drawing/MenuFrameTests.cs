using Reelix.Testing;

namespace Reelix.Game.Tests.Drawing;

/// <summary>
/// The real menu, recorded on the headless host and built into triangles at 720 × 1280, drawn on the processor
/// and held against the picture of the menu in the README: a change in how things look shows as a difference.
/// </summary>
public sealed class MenuFrameTests
{
    private const int Width = 720;
    private const int Height = 1280;

    // Antialiasing, glyph rasterising and sampling differ a little from the renderer that took the screenshot; the
    // build's version name in the corner differs from run to run. A missing or misplaced part moves the mean by more.
    private const double MostMeanDifference = 2.0;
    private const int MostProbeDifference = 12;

    /// <summary>Points of the menu, each inside one part: background, title, subtitle, mascot, buttons, settings.</summary>
    private static readonly (int X, int Y, string What)[] Probes =
    [
        (40, 40, "the background at the top"),
        (40, 1240, "the background at the bottom"),
        (360, 700, "the glow under the mascot"),
        (390, 196, "the title's letters"),
        (402, 184, "the title's outline"),
        (356, 560, "the mascot's face"),
        (405, 520, "the mascot's eye"),
        (160, 880, "the play button"),
        (360, 908, "the play button's shadow"),
        (410, 840, "the play button's label"),
        (200, 1000, "the disabled survey button"),
        (644, 100, "the settings button"),
        (644, 76, "the settings gear"),
    ];

    [Fact]
    public void The_menu_looks_as_in_its_screenshot()
    {
        using var menu = new Menu(0.3);
        menu.Builder.Build(menu.List, LetterboxMapping.Fit(Width, Height, ReelixGame.Canvas), menu.Mesh);
        var drawn = new MeshRasterizer(Width, Height, ReelixGame.ClearColor).Draw(menu.Mesh, menu.Textures).ToRgb();
        var expected = PngImage.Read(Path.Combine(RepositoryRoot(), "docs", "screenshots", "menu.png"));
        Assert.Equal((Width, Height, 3), (expected.Width, expected.Height, expected.Channels));
        var shown = expected.Pixels();

        var kept = Path.Combine(Path.GetTempPath(), "reelix-menu-frame.png");
        var mean = shown.Zip(drawn, (a, b) => (double)Math.Abs(a - b)).Average();
        var probes = Probes.Select(probe => (probe.What, Difference: Difference(shown, drawn, probe.X, probe.Y))).Where(probe => probe.Difference > MostProbeDifference).ToList();
        if (mean > MostMeanDifference || probes.Count > 0)
        {
            TestPng.WriteRgb(kept, Width, Height, drawn);
        }

        Assert.True(mean <= MostMeanDifference, $"The menu differs from its screenshot by {mean:0.00} a channel on average (the frame drawn is in {kept}).");
        Assert.True(probes.Count == 0, $"The menu differs from its screenshot at {string.Join(", ", probes.Select(probe => $"{probe.What} (by {probe.Difference})"))}; the frame drawn is in {kept}.");
    }

    [Fact]
    public void A_quiet_menu_frame_is_built_again_without_allocating()
    {
        using var menu = new Menu(2.0);
        var (builder, textures) = (menu.Builder, menu.Textures);
        var mapping = LetterboxMapping.Fit(1080, 1920, ReelixGame.Canvas);
        builder.Build(menu.List, mapping, menu.Mesh);
        var (made, uploaded) = (textures.Created, textures.Updated);

        var before = GC.GetAllocatedBytesForCurrentThread();
        builder.Build(menu.List, mapping, menu.Mesh);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((made, uploaded), (textures.Created, textures.Updated));
    }

    /// <summary>The largest channel difference at a point, each picture averaged over the 3 × 3 pixels around it.</summary>
    private static int Difference(byte[] first, byte[] second, int x, int y)
    {
        var largest = 0;
        for (var channel = 0; channel < 3; channel++)
        {
            var (a, b) = (0, 0);
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var at = ((((y + dy) * Width) + x + dx) * 3) + channel;
                    a += first[at];
                    b += second[at];
                }
            }

            largest = Math.Max(largest, Math.Abs(a - b) / 9);
        }

        return largest;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(System.AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Reelix.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The tests do not run inside the repository.");
    }

    /// <summary>The real menu of seed 11, as the README's screenshot was taken, laid out and drawn in the game's fonts.</summary>
    private sealed class Menu : IDisposable
    {
        private readonly TextFonts _fonts;
        private readonly GameScene _game;

        public Menu(double seconds)
        {
            var log = new EngineLog(TextWriter.Null);
            _fonts = TextFonts.Load(ReelixFonts.Options(ResourceLoader.DefaultRoot), log);
            _game = new GameScene(new GameSceneOptions { Seed = 11, TextMetrics = _fonts, Survey = string.Empty });
            _game.Host.Advance(seconds);
            List = _game.Host.Draw();
            Builder = new FrameMeshBuilder(Textures, _fonts, log);
        }

        public DrawList List { get; }

        public MemoryTextures Textures { get; } = new();

        public FrameMeshBuilder Builder { get; }

        public FrameMesh Mesh { get; } = new();

        public void Dispose()
        {
            Builder.Dispose();
            _game.Dispose();
            _fonts.Dispose();
        }
    }
}
