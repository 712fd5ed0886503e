namespace Corvane.Engine.Tests;

/// <summary>A draw list built into a mesh and drawn on the processor, for tests that look at the pixels.</summary>
internal sealed class MeshFixture
{
    public static readonly Color Background = Color.FromHex("#102030");

    public MeshFixture(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        Mapping = LetterboxMapping.Fit(windowWidth, windowHeight, new CanvasSize(canvasWidth, canvasHeight));
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
    }

    /// <summary>A window showing the canvas pixel for pixel.</summary>
    public MeshFixture(int size = 100)
        : this(size, size, size, size)
    {
    }

    public LetterboxMapping Mapping { get; }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    public DrawList List { get; } = new();

    public FrameMesh Mesh { get; } = new();

    public MemoryTextures Textures { get; } = new();

    public EngineLog Log { get; } = new(TextWriter.Null);

    public FrameMeshBuilder Builder => field ??= new FrameMeshBuilder(Textures, TestFonts.Fonts, Log);

    /// <summary>Whether two colours are the same to within what 8-bit textures and rounding leave.</summary>
    public static bool Near(Color expected, Color actual) =>
        MathF.Abs(expected.R - actual.R) < 0.03f && MathF.Abs(expected.G - actual.G) < 0.03f && MathF.Abs(expected.B - actual.B) < 0.03f;

    public MeshRasterizer Render()
    {
        Builder.Build(List, Mapping, Mesh);
        return new MeshRasterizer(WindowWidth, WindowHeight, Background).Draw(Mesh, Textures);
    }
}
