namespace Engine;

/// <summary>
/// A renderer's place in its camera's drawing order as two unsigned words, so that ordering is two
/// integer comparisons: sorting layer and sorting order, then farther first, then the order the
/// renderers came in (which also makes every key of a frame different).
/// </summary>
internal readonly struct DrawOrderKey : IComparable<DrawOrderKey>
{
    private readonly ulong _layerAndOrder, _depthAndArrival;

    public DrawOrderKey(int layer, int order, float depth, int arrival)
    {
        _layerAndOrder = (ulong)Ascending(layer) << 32 | Ascending(order);
        _depthAndArrival = (ulong)FartherFirst(depth) << 32 | (uint)arrival;
    }

    /// <summary>The index of the renderer among those added to the queue this frame.</summary>
    public int arrival => (int)(uint)_depthAndArrival;

    public int CompareTo(DrawOrderKey other)
    {
        int c = _layerAndOrder.CompareTo(other._layerAndOrder);
        return c != 0 ? c : _depthAndArrival.CompareTo(other._depthAndArrival);
    }

    private static uint Ascending(int value) => (uint)value ^ 0x8000_0000u;

    // Orders depths as float.CompareTo does, reversed: -0 equals +0, and NaN, below every number there, comes last.
    private static uint FartherFirst(float depth)
    {
        if (float.IsNaN(depth)) return uint.MaxValue;
        uint bits = BitConverter.SingleToUInt32Bits(depth + 0f);
        uint ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ~ascending;
    }
}
