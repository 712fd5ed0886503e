namespace Corvane.Engine.Sdl;

/// <summary>From draw list to triangles: the engine's mesh builder, with its fonts and sprites on this host's textures.</summary>
public sealed partial class SdlHost
{
    /// <summary>Reads the fonts on another thread while SDL opens the window.</summary>
    private static Task<TextFonts> LoadFonts(SdlHostOptions options, EngineLog log) =>
        options.Fonts is { } fonts ? Task.Run(() => TextFonts.Load(fonts, log)) : Task.FromResult(TextFonts.None());

    /// <summary>Decodes the pictures the first frame will draw on another thread, once their list is known.</summary>
    private static Task<DecodedSprites>? DecodeFirstSprites(SdlHostOptions options) =>
        options.FirstFrameSprites?.ContinueWith(static files => DecodedSprites.Decode(files.Result), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>Frees fonts read for a window that did not open, once they are read.</summary>
    private static void Discard(Task<TextFonts> fonts) =>
        fonts.ContinueWith(static read => read.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    /// <summary>The widths texts are laid out with: those of the fonts they are drawn in.</summary>
    private ITextMetrics TextMetrics => _fonts;

    private void BuildMesh() => _builder.Build(_drawList, Mapping, _mesh);

    private void DisposeDrawing()
    {
        _builder.Dispose();
        _fonts.Dispose();
    }
}
