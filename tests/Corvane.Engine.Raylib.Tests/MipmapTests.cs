using Reelix.Testing;
using Xunit;

namespace Corvane.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public sealed class MipmapTests
{
    [WindowFact]
    public void Sprites_and_font_atlases_are_uploaded_with_their_whole_mipmap_chain()
    {
        using var log = new EngineLog();
        using var host = RaylibHost.Open(new RaylibHostOptions { Log = log, FrameLimit = 1 });
        using var textures = new TextureCache(log);
        using var fonts = new FontSet(ResourceLoader.DefaultRoot, log);

        var sprite = textures.Get(Path.Combine(ResourceLoader.DefaultRoot, "Sprites", "Mascot", "Bonko.png"));

        Assert.NotNull(sprite);
        Assert.Equal(FullChain(sprite.Value.Width, sprite.Value.Height), sprite.Value.Mipmaps);
        Assert.False(fonts.UsesBuiltInFont);
        Assert.Equal(FullChain(fonts.Bold.Texture.Width, fonts.Bold.Texture.Height), fonts.Bold.Texture.Mipmaps);
        Assert.Equal(FullChain(fonts.Regular.Texture.Width, fonts.Regular.Texture.Height), fonts.Regular.Texture.Mipmaps);
        Assert.Equal(0, log.ErrorCount);
    }

    private static int FullChain(int width, int height) => (int)Math.Floor(Math.Log2(Math.Max(width, height))) + 1;
}
