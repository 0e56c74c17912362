using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Vantor.Engine;

/// <summary>
/// Asks the processor for an object's memory ahead of its use. Between two frames the drawing pushes most of what the
/// logic reads out of the cache, so a loop over many small objects waits for each one in turn; asked for together,
/// before the first is needed, they arrive in the time of one or two waits. It changes nothing that the code does.
/// </summary>
public static class Cache
{
    /// <summary>The first bytes of an object: 256 hold a node and what it keeps of its pose.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? item, int bytes = 256)
    {
        if (!Sse.IsSupported || item is null)
            return;
        // The reference is the object's address; one that the collector moves meanwhile is fetched in vain.
        byte* at = (byte*)Unsafe.As<object, nint>(ref item);
        for (int line = 0; line < bytes; line += 64)
            Sse.Prefetch0(at + line);
    }
}
