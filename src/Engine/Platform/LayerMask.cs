namespace Engine;

/// <summary>A set of the 32 layers as bits, with the one table of layer names.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private const int LayerCount = 32;

    private static readonly string[] s_names = DefaultNames();

    private int _mask;

    public int value
    {
        readonly get => _mask;
        set => _mask = value;
    }

    public static implicit operator int(LayerMask mask) => mask._mask;

    public static implicit operator LayerMask(int intVal) => new() { _mask = intVal };

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        lock (s_names) return Array.IndexOf(s_names, layerName);
    }

    /// <summary>The name of the layer, or "" when it has none or the number is out of range.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= LayerCount) return "";
        lock (s_names) return s_names[layer];
    }

    /// <summary>Names a layer; "" or null unnames it.</summary>
    public static void SetLayerName(int layer, string? name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
        lock (s_names) s_names[layer] = name ?? "";
    }

    /// <summary>Back to the built-in names, for a restarted world.</summary>
    internal static void ResetNames()
    {
        string[] defaults = DefaultNames();
        lock (s_names) Array.Copy(defaults, s_names, LayerCount);
    }

    private static string[] DefaultNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    public readonly bool Equals(LayerMask other) => _mask == other._mask;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => _mask;
}
