using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// Asks the processor to fetch memory into its caches ahead of its use, where the next place to
/// read or write is further away than the processor looks ahead by itself: a rectangle's next
/// rows a screen row apart, the next run of vertices to copy in drawing order. Only a hint: where
/// the processor has no such instruction it does nothing.
/// </summary>
internal static class CacheLines
{
    private const int LineBytes = 64;

    public static unsafe void Prefetch<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        if (!Sse.IsSupported || items.IsEmpty) return;
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(items);
        fixed (byte* first = bytes)
        {
            for (int i = 0; i < bytes.Length; i += LineBytes) Sse.Prefetch0(first + i);
            // The last byte's line, when the items start partway into one.
            Sse.Prefetch0(first + bytes.Length - 1);
        }
    }
}
