namespace Corvane.Engine.Sdl;

/// <summary>From draw list to triangles: the engine's mesh builder, fonts and sprites on this host's textures.</summary>
public sealed partial class SdlHost
{
    private ITextMetrics TextMetrics => EstimatedTextMetrics.Instance;

    private void PrepareFonts()
    {
    }

    private void BuildMesh()
    {
        _mesh.Clear();
    }

    private void DisposeDrawing()
    {
    }
}
