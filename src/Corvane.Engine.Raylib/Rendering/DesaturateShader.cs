using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Draws textures in grey with the same brightness weights as <see cref="Color.Desaturate"/>, for sprites of
/// buttons that cannot be pressed (a tint alone cannot grey a coloured picture).
/// </summary>
internal sealed class DesaturateShader : IDisposable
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
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), texel.a);
        }
        """;

    private readonly Shader? _shader;

    public DesaturateShader(EngineLog log)
    {
        _shader = FragmentShader.TryCompile(FragmentSource);
        if (_shader is null)
        {
            log.Warning("The grey shader did not compile: disabled picture buttons keep their colours.");
        }
    }

    /// <summary>Starts drawing in grey; returns false (and does nothing) when the shader is not available.</summary>
    public bool Begin()
    {
        if (_shader is not { } shader)
        {
            return false;
        }

        BeginShaderMode(shader);
        return true;
    }

    public static void End() => EndShaderMode();

    public void Dispose()
    {
        if (_shader is { } shader)
        {
            UnloadShader(shader);
        }
    }
}
