using Tiles.Desktop;

namespace Tiles.Tests.Host;

public class NativeMemoryTuningTests
{
    [Fact]
    public void The_allocator_takes_both_thresholds_on_linux_and_nothing_breaks_elsewhere()
    {
        // glibc refuses an mmap threshold above its limit by returning 0, which would leave the frame-time fix off.
        Assert.Equal(OperatingSystem.IsLinux(), NativeMemoryTuning.Apply());
    }
}
