using Raylib_cs;
using Reelix.Testing;
using Xunit;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public sealed class PreparedSpritesTests
{
    private static readonly string Mascot = Path.Combine(ResourceLoader.DefaultRoot, "Sprites", "Mascot", "Bonko.png");
    private static readonly string Glow = Path.Combine(ResourceLoader.DefaultRoot, "Sprites", "UI", "Glow.png");

    [WindowFact]
    public void A_sprite_decoded_ahead_is_uploaded_as_decoding_it_when_drawn_would_and_what_is_not_drawn_is_freed()
    {
        using var log = new EngineLog();
        using var host = RaylibHost.Open(new RaylibHostOptions { Log = log, FrameLimit = 1 });
        var notThere = Path.Combine(ResourceLoader.DefaultRoot, "Sprites", "NoSuchSprite.png");
        var notAPicture = Path.Combine(ResourceLoader.DefaultRoot, "GameSettings.json");
        var prepared = PreparedSprites.Decode([Mascot, notThere, Glow, notAPicture, Mascot]);
        Assert.Equal(2, prepared.Count);

        using var ahead = new TextureCache(log, Task.FromResult(prepared));
        using var plain = new TextureCache(log);
        var fromAhead = ahead.Get(Mascot)!.Value;
        var fromFile = plain.Get(Mascot)!.Value;

        Assert.Equal(1, prepared.Count);
        Assert.Equal((fromFile.Width, fromFile.Height, fromFile.Mipmaps, fromFile.Format), (fromAhead.Width, fromAhead.Height, fromAhead.Mipmaps, fromAhead.Format));
        Assert.Equal(Pixels(fromFile), Pixels(fromAhead));

        ahead.ReleasePrepared();
        Assert.True(SpinWait.SpinUntil(() => prepared.Count == 0, TimeSpan.FromSeconds(5)), "the picture never drawn was not freed");
        Assert.NotNull(ahead.Get(Glow));
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("Sprite", StringComparison.Ordinal));
    }

    [WindowFact]
    public void Sprites_whose_decoding_ahead_failed_are_decoded_when_drawn()
    {
        using var log = new EngineLog();
        using var host = RaylibHost.Open(new RaylibHostOptions { Log = log, FrameLimit = 1 });
        using var textures = new TextureCache(log, Task.FromException<PreparedSprites>(new IOException("disk gone")));

        Assert.NotNull(textures.Get(Mascot));
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("Sprite", StringComparison.Ordinal));
    }

    private static byte[] Pixels(Texture2D texture)
    {
        var image = LoadImageFromTexture(texture);
        try
        {
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            unsafe
            {
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            }

            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
