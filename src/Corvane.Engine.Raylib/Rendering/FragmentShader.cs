using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>Compiles a fragment stage over raylib's default vertex stage, which feeds texture coordinates and colours.</summary>
internal static class FragmentShader
{
    /// <summary>The compiled shader, or null when the graphics driver refuses the source.</summary>
    public static unsafe Shader? TryCompile(string source)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(source + "\0");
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
