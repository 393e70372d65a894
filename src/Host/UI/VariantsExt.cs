using Engine;

/// <summary>Switches an object tree to a named state.</summary>
public static class VariantsExt
{
    /// <summary>
    /// Runs every <see cref="Variants"/> named exactly <paramref name="name"/> on the root and its
    /// descendants, in hierarchy order; those on inactive objects only with <paramref name="includeInactive"/>.
    /// </summary>
    public static void applyVariants(this GameObject? root, string? name, bool includeInactive = true)
    {
        if (!root.Exists()) return;
        foreach (Variants variants in root.GetComponentsInChildren<Variants>(includeInactive))
        {
            if (string.Equals(variants.name, name, StringComparison.Ordinal)) variants.excute();
        }
    }
}
