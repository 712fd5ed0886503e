using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Draws textures in grey with the same brightness weights as <see cref="Color.Desaturate"/>, for sprites of
/// buttons that cannot be pressed (a tint alone cannot grey a coloured picture). Compiled when first needed: the
/// menu's first frame has no grey picture, and compiling takes milliseconds of start-up.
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

    private readonly EngineLog _log;
    private Shader? _shader;
    private bool _compiled;

    public DesaturateShader(EngineLog log) => _log = log;

    /// <summary>Starts drawing in grey; returns false (and does nothing) when the shader is not available.</summary>
    public bool Begin()
    {
        if (!_compiled)
        {
            _compiled = true;
            _shader = TryCompile();
            if (_shader is null)
            {
                _log.Warning("The grey shader did not compile: disabled picture buttons keep their colours.");
            }
        }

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

    /// <summary>The fragment stage over raylib's default vertex stage, or null when the graphics driver refuses it.</summary>
    private static unsafe Shader? TryCompile()
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(FragmentSource + "\0");
        Shader shader;
        fixed (byte* fragment = bytes)
        {
            shader = LoadShaderFromMemory(null, (sbyte*)fragment);
        }

        if (IsShaderValid(shader))
        {
            return shader;
        }

        UnloadShader(shader);
        return null;
    }
}
