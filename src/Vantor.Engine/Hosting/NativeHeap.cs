using System.Runtime.InteropServices;

namespace Vantor.Engine.Hosting;

/// <summary>Settings of the C library's allocator, which the graphics driver and Skia draw on.</summary>
static class NativeHeap
{
    const int TrimThreshold = -1;
    const int MapThreshold = -3;
    const int KeptBytes = 32 << 20;
    const int LargestPooledBytes = 1 << 20;

    /// <summary>
    /// Hands the free pages of every arena back to the kernel, those that <see cref="KeepFreedMemory"/> keeps too. What
    /// the next frames take again comes back at a fault a page.
    /// </summary>
    public static unsafe void GiveBackFreed()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint address))
            ((delegate* unmanaged<nuint, int>)address)(0);
    }

    /// <summary>
    /// A software renderer takes and frees megabytes in every frame. Left to itself, glibc hands them back to the
    /// kernel each time, and the next frame pays a fault for every page.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;
        var set = (delegate* unmanaged<int, int, int>)address;
        set(TrimThreshold, KeptBytes);
        set(MapThreshold, LargestPooledBytes);
    }
}
