namespace Corvane.Engine.Tests;

/// <summary>A draw list built into a mesh and drawn on the processor, for tests that look at the pixels.</summary>
internal sealed class MeshFixture
{
    public static readonly Color Background = Color.FromHex("#102030");

    public MeshFixture(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        Mapping = LetterboxMapping.Fit(windowWidth, windowHeight, canvasWidth, canvasHeight);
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

    public FrameMeshBuilder Builder => field ??= new FrameMeshBuilder(Textures, TestFonts.Fonts);

    public MeshRasterizer Render()
    {
        Builder.Build(List, Mapping, Mesh);
        return new MeshRasterizer(WindowWidth, WindowHeight, Background).Draw(Mesh, Textures);
    }
}
