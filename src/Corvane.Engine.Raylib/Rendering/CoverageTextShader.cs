using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Draws text from font atlases that hold only each pixel's coverage, one byte a pixel: the texture's red channel
/// becomes the alpha of the text's colour. Half the memory and upload of raylib's grey-and-alpha atlas.
/// </summary>
internal sealed class CoverageTextShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 tint = colDiffuse * fragColor;
            finalColor = vec4(tint.rgb, tint.a * texture(texture0, fragTexCoord).r);
        }
        """;

    private readonly Shader _shader;

    private CoverageTextShader(Shader shader) => _shader = shader;

    /// <summary>The compiled shader, or null when the graphics driver refuses it (the fonts then keep two channels).</summary>
    public static CoverageTextShader? TryCompile() =>
        FragmentShader.TryCompile(FragmentSource) is { } shader ? new CoverageTextShader(shader) : null;

    public void Begin() => BeginShaderMode(_shader);

    public static void End() => EndShaderMode();

    public void Dispose() => UnloadShader(_shader);
}
