using System.Runtime.InteropServices;

namespace Corvane.Engine.Raylib;

/// <summary>
/// Makes a one-channel texture read as white with its byte as alpha, in the driver's own sampler, so text from a
/// one-byte font atlas is drawn by raylib's default shader: no shader of ours to compile at start-up and no
/// shader switch around every line of text. Raylib has no call for it, so the OpenGL library is asked directly.
/// </summary>
internal static unsafe class AlphaSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRed = 0x8E42;
    private const int SwizzleGreen = 0x8E43;
    private const int SwizzleBlue = 0x8E44;
    private const int SwizzleAlpha = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    /// <summary>True when <paramref name="textureId"/> now reads as (1, 1, 1, red); false where the driver cannot.</summary>
    public static bool TryApply(uint textureId)
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var gl) ||
            !NativeLibrary.TryGetExport(gl, "glBindTexture", out var bindExport) ||
            !NativeLibrary.TryGetExport(gl, "glTexParameteri", out var parameterExport) ||
            !NativeLibrary.TryGetExport(gl, "glGetError", out var errorExport))
        {
            return false;
        }

        var bind = (delegate* unmanaged<int, uint, void>)bindExport;
        var parameter = (delegate* unmanaged<int, int, int, void>)parameterExport;
        var error = (delegate* unmanaged<int>)errorExport;

        // Errors left by earlier calls are not this one's.
        while (error() != 0)
        {
        }

        bind(Texture2D, textureId);
        parameter(Texture2D, SwizzleRed, One);
        parameter(Texture2D, SwizzleGreen, One);
        parameter(Texture2D, SwizzleBlue, One);
        parameter(Texture2D, SwizzleAlpha, Red);
        bind(Texture2D, 0);
        return error() == 0;
    }

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
