namespace Reelix.AssetGenerator.Tests;

public sealed class IconSetTests : IDisposable
{
    private static readonly string Committed = Path.Combine(AppContext.BaseDirectory, "Assets", "Icons");
    private readonly TempFolder _output = new();

    public void Dispose()
    {
        _output.Dispose();
    }

    [Fact]
    public void FreshRunReproducesTheCommittedIcons()
    {
        Assert.Equal(0, AssetGenerator.Run(["--icons", _output.Path], TextWriter.Null, TextWriter.Null));

        var generated = Directory.GetFiles(_output.Path, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(_output.Path, file)).Order();
        var committed = Directory.GetFiles(Committed, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Committed, file)).Order();
        Assert.Equal(committed, generated);
        foreach (var relative in generated)
        {
            var fresh = File.ReadAllBytes(Path.Combine(_output.Path, relative));
            var kept = File.ReadAllBytes(Path.Combine(Committed, relative));
            var (freshImages, keptImages) = Path.GetExtension(relative) switch
            {
                ".ico" => (IconFiles.ReadIco(fresh).Select(image => image.Image).ToList(), IconFiles.ReadIco(kept).Select(image => image.Image).ToList()),
                ".icns" => (IconFiles.ReadIcns(fresh).Select(image => image.Image).ToList(), IconFiles.ReadIcns(kept).Select(image => image.Image).ToList()),
                _ => ([fresh], [kept]),
            };
            Assert.Equal(keptImages.Count, freshImages.Count);
            for (var i = 0; i < freshImages.Count; i++)
            {
                // One step of tolerance: floating-point maths may round differently on another processor.
                var expected = PngImage.Parse(keptImages[i]).Pixels();
                var actual = PngImage.Parse(freshImages[i]).Pixels();
                Assert.Equal(expected.Length, actual.Length);
                Assert.True(expected.Zip(actual).All(pair => Math.Abs(pair.First - pair.Second) <= 1), $"{relative} (image {i}) differs; rerun the generator with --icons Assets/Icons");
            }
        }
    }

    [Fact]
    public void EveryContainerEntryIsAPngOfTheSideItsEntryStates()
    {
        var ico = IconFiles.ReadIco(File.ReadAllBytes(Path.Combine(Committed, "reelix.ico")));
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], ico.Select(image => image.Side));
        Assert.All(ico, image => AssertSquarePng(image.Image, image.Side));

        var icns = IconFiles.ReadIcns(File.ReadAllBytes(Path.Combine(Committed, "reelix.icns")));
        var sideOf = new Dictionary<string, int>
        {
            ["icp4"] = 16,
            ["icp5"] = 32,
            ["icp6"] = 64,
            ["ic07"] = 128,
            ["ic08"] = 256,
            ["ic09"] = 512,
            ["ic11"] = 32,
            ["ic12"] = 64,
            ["ic13"] = 256,
            ["ic14"] = 512,
        };
        Assert.Equal(sideOf.Keys.Order(), icns.Select(element => element.Type).Order());
        Assert.All(icns, element => AssertSquarePng(element.Image, sideOf[element.Type]));

        foreach (var side in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            AssertSquarePng(File.ReadAllBytes(Path.Combine(Committed, "hicolor", $"{side}x{side}", "apps", "reelix.png")), side);
        }
    }

    [Fact]
    public void TheIconIsOpaqueInItsMiddleAndClearInItsCorners()
    {
        // Drawn at each size, not scaled: even the smallest keeps the tile's rounded corners and a solid face.
        foreach (var side in new[] { 16, 512 })
        {
            var png = PngImage.Parse(File.ReadAllBytes(Path.Combine(Committed, "hicolor", $"{side}x{side}", "apps", "reelix.png")));
            var pixels = png.Pixels();
            byte AlphaAt(int x, int y) => pixels[(((y * side) + x) * 4) + 3];
            Assert.Equal(0, AlphaAt(0, 0));
            Assert.Equal(0, AlphaAt(side - 1, side - 1));
            Assert.Equal(255, AlphaAt(side / 2, side / 2));
        }
    }

    private static void AssertSquarePng(byte[] bytes, int side)
    {
        var png = PngImage.Parse(bytes);
        Assert.Equal((side, side), (png.Width, png.Height));
    }
}
