using System.Runtime.InteropServices;

namespace Reelix.Desktop.Launch;

/// <summary>
/// Makes the C allocator hand large freed blocks back to the system. The decoded pictures and font atlases are
/// freed right after they are uploaded, but glibc raises its large-block threshold each time one is freed, so the
/// next ones come from its heap and stay resident: about 10 MiB of the game's peak memory for nothing.
/// </summary>
internal static unsafe class NativeHeap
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

        // Looked up among what the process has loaded already: resolving a library by name probes the disk.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var export))
        {
            _ = ((delegate* unmanaged<int, int, int>)export)(MmapThreshold, LargeBlockBytes);
        }

        // Otherwise another C library: it keeps its own policy.
    }
}
