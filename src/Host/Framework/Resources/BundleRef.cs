using Engine;

namespace AppFramework;

/// <summary>The resource manager's record of one bundle, from its first load until it is unloaded.</summary>
public sealed class BundleRef
{
    /// <summary>The opened bundle; none while it is loading or when it could not be found or opened.</summary>
    public AssetBundle? bundle;

    /// <summary>Loads not yet matched by an unload.</summary>
    public int refCount;

    /// <summary>False once the bundle was found nowhere or could not be opened; never set back.</summary>
    public bool isValid = true;
}
