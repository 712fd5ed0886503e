namespace Reelix.AssetGenerator.Tests;

public class SpriteAssetTests
{
    public static TheoryData<string, int> Sprites()
    {
        var sprites = new TheoryData<string, int>();
        foreach (var symbol in new[] { "Bonko", "Sport", "Science", "History", "Entertainment", "Art", "Geography", "Locked" })
        {
            sprites.Add($"Sprites/Symbols/{symbol}.png", 192);
        }

        foreach (var glyph in new[] { "Home", "Help", "Close", "Check", "Cross", "Gear", "SoundOn", "SoundOff", "Fullscreen", "Motion", "TextSize", "Arrow", "Star", "Coin", "Padlock" })
        {
            sprites.Add($"Sprites/UI/{glyph}.png", 128);
        }

        sprites.Add("Sprites/UI/Glow.png", 256);
        sprites.Add("Sprites/Mascot/Bonko.png", 512);
        return sprites;
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void SpriteExistsAsRgbaPngOfItsSize(string path, int size)
    {
        var file = Resources.PathOf(path);
        Assert.True(File.Exists(file), $"missing {path}");

        var png = PngImage.Parse(File.ReadAllBytes(file));

        Assert.Equal(size, png.Width);
        Assert.Equal(size, png.Height);
        Assert.Equal(6, png.Header.Data[9]);
    }

    [Theory]
    [InlineData("Sprites/UI/Glow.png")]
    [InlineData("Sprites/UI/Home.png")]
    [InlineData("Sprites/Mascot/Bonko.png")]
    public void PicturesOnTransparencyHaveClearCorners(string path)
    {
        var png = PngImage.Parse(File.ReadAllBytes(Resources.PathOf(path)));
        var pixels = png.Pixels();
        var stride = png.Width * 4;

        foreach (var corner in new[] { 0, stride - 4, pixels.Length - stride, pixels.Length - 4 })
        {
            Assert.Equal(0, pixels[corner + 3]);
        }
    }
}
