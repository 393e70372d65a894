using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Sorts a short list in place by a key, highest first, keeping the order of equal keys, with no
/// room of its own: the ray casters of a frame and the hits under the pointer, which come nearly
/// in order, so one pass usually does.
/// </summary>
internal static class StableOrder
{
    public static void ByDescending<T>(List<T> items, Func<T, int> key)
    {
        Span<T> span = CollectionsMarshal.AsSpan(items);
        for (int i = 1; i < span.Length; i++)
        {
            T item = span[i];
            int k = key(item), j = i - 1;
            for (; j >= 0 && key(span[j]) < k; j--) span[j + 1] = span[j];
            span[j + 1] = item;
        }
    }
}
