using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// Asks the processor to fetch pixels into its caches ahead of their use. A rectangle's rows lie a
/// screen row apart, further than the processor looks ahead by itself, so a row blended without
/// this waits for memory. Only a hint: where the processor has no such instruction it does nothing.
/// </summary>
internal static class CacheLines
{
    private const int PixelsPerLine = 16;

    public static unsafe void Prefetch(ReadOnlySpan<uint> pixels)
    {
        if (!Sse.IsSupported) return;
        fixed (uint* first = pixels)
        {
            for (int i = 0; i < pixels.Length; i += PixelsPerLine) Sse.Prefetch0(first + i);
            // The last pixel's line, when the row starts partway into one.
            if (pixels.Length > 0) Sse.Prefetch0(first + pixels.Length - 1);
        }
    }
}
