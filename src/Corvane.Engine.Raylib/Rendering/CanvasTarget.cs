using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Where a frame is drawn: the scene at twice the canvas resolution (render textures get no multisampling, so
/// this is what smooths curved edges), averaged down into the 720 × 1280 canvas, which is then scaled
/// letterboxed into the window. Screenshots are taken from the canvas.
/// </summary>
internal sealed class CanvasTarget : IDisposable
{
    /// <summary>Scene pixels per canvas unit.</summary>
    public const int Supersampling = 2;

    public static readonly Color Border = Color.FromHex("#0B0614");

    private readonly RenderTexture2D _scene;
    private readonly RenderTexture2D _canvas;
    private readonly int _width;
    private readonly int _height;

    public CanvasTarget(int width, int height)
    {
        _width = width;
        _height = height;
        _scene = LoadRenderTexture(width * Supersampling, height * Supersampling);
        _canvas = LoadRenderTexture(width, height);
        if (!IsRenderTextureValid(_scene) || !IsRenderTextureValid(_canvas))
        {
            Dispose();
            throw new InvalidOperationException("The graphics driver refused the off-screen canvas textures.");
        }

        SetTextureFilter(_scene.Texture, TextureFilter.Bilinear);
        SetTextureFilter(_canvas.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Whether a frame has been drawn, so there is something to save.</summary>
    public bool HasFrame { get; private set; }

    /// <summary>Starts drawing the scene in canvas units.</summary>
    public void BeginScene()
    {
        BeginTextureMode(_scene);
        ClearBackground(Border.ToRaylib());
        BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, Supersampling));

        // Colour blends as usual, but the target's alpha only ever grows: the canvas stays opaque under translucent
        // drawing, so neither the window nor a screenshot shows through it.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the scene and averages it down into the canvas (each canvas pixel samples the middle of four scene pixels).</summary>
    public void EndScene()
    {
        EndBlendMode();
        EndMode2D();
        EndTextureMode();

        BeginTextureMode(_canvas);
        DrawTexturePro(_scene.Texture, FlippedSource(_scene.Texture), new Rectangle(0, 0, _width, _height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndTextureMode();
        HasFrame = true;
    }

    /// <summary>Draws the canvas into the window (between BeginDrawing and EndDrawing), border around it.</summary>
    public void Present(LetterboxMapping mapping)
    {
        ClearBackground(Border.ToRaylib());
        var area = mapping.CanvasArea;
        if (area.Width > 0f && area.Height > 0f)
        {
            DrawTexturePro(_canvas.Texture, FlippedSource(_canvas.Texture), new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
    }

    /// <summary>Writes the canvas of the latest frame as an opaque PNG to exactly <paramref name="path"/>.</summary>
    public bool SaveCanvas(string path, EngineLog log)
    {
        if (!HasFrame)
        {
            log.Error($"No screenshot written to {path}: no frame has been drawn yet.");
            return false;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"No screenshot written to {path}: the folder cannot be created ({error.Message}).");
            return false;
        }

        RlImage image = LoadImageFromTexture(_canvas.Texture);
        try
        {
            // Render textures are stored bottom-up.
            ImageFlipVertical(ref image);
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!ExportImage(image, path))
            {
                log.Error($"No screenshot written to {path}: the PNG could not be written.");
                return false;
            }
        }
        finally
        {
            UnloadImage(image);
        }

        log.Info($"Screenshot written to {path}.");
        return true;
    }

    public void Dispose()
    {
        UnloadRenderTexture(_scene);
        UnloadRenderTexture(_canvas);
    }

    private static Rectangle FlippedSource(Texture2D texture) => new(0, 0, texture.Width, -texture.Height);
}
