namespace Engine;

/// <summary>Which of the 32 layers collide with which; all pairs collide until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] _masks = new int[32];

    public LayerCollisionMatrix() => Reset();

    /// <summary>Sets whether the pair collides; tells whether that changed anything.</summary>
    public bool Ignore(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        int before = _masks[layer1];
        SetBit(layer1, layer2, !ignore);
        SetBit(layer2, layer1, !ignore);
        return before != _masks[layer1];
    }

    public bool IsIgnored(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (_masks[layer1] & (1 << layer2)) == 0;
    }

    /// <summary>The layers that objects of <paramref name="layer"/> collide with.</summary>
    public int MaskOf(int layer) => _masks[layer & 31];

    public void Reset() => Array.Fill(_masks, -1);

    private void SetBit(int row, int column, bool collide)
    {
        if (collide) _masks[row] |= 1 << column;
        else _masks[row] &= ~(1 << column);
    }

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(name, layer, "A layer number lies between 0 and 31.");
    }
}
