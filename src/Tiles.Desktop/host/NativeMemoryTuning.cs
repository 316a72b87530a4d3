using System.Runtime.InteropServices;

namespace Tiles.Desktop;

/// <summary>
/// Keeps glibc's allocator from giving memory back to the kernel after every frame. The GL driver copies each frame's
/// sprites into blocks it has just allocated; with glibc's default thresholds those blocks are fresh mappings or
/// trimmed heap, and the main thread then takes thousands of page faults per frame touching them again. Must run
/// before the graphics device exists; does nothing off Linux or on a C library without mallopt.
/// </summary>
public static class NativeMemoryTuning
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;

    // glibc refuses an mmap threshold above 32 MiB on 64-bit; blocks up to that size then come from the heap.
    private const int MmapThreshold = 32 << 20;
    private const int TrimThreshold = 256 << 20;

    /// <summary>True when both thresholds were raised.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return MallOpt(MmapThresholdOption, MmapThreshold) == 1 & MallOpt(TrimThresholdOption, TrimThreshold) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt", ExactSpelling = true)]
    private static extern int MallOpt(int param, int value);
}
