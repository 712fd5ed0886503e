using System.Runtime.InteropServices;

namespace Reelix.Desktop.Launch;

/// <summary>
/// Makes the C allocator hand large freed blocks back to the system. The decoded pictures and font atlases are
/// freed right after they are uploaded, but glibc raises its large-block threshold each time one is freed, so the
/// next ones come from its heap and stay resident: about 10 MiB of the game's peak memory for nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;

    // glibc's own default: blocks from 128 KiB up are mapped on their own and unmapped when freed.
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>Fixes the threshold (glibc only; elsewhere nothing happens). Call before any picture is decoded.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own policy.
        }
    }

    // glibc by its run-time name: "libc" alone can resolve to a linker script where development files are installed.
    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
