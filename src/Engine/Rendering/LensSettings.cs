namespace Engine;

/// <summary>
/// The lens of a <see cref="VirtualCamera"/>, read and stored back as a whole. The aspect is the
/// bound camera's, filled in on every read.
/// </summary>
public struct LensSettings
{
    public LensSettings(float fieldOfView, float orthographicSize)
    {
        this.fieldOfView = fieldOfView;
        this.orthographicSize = orthographicSize;
        aspect = 1f;
    }

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float fieldOfView { get; set; }

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float orthographicSize { get; set; }

    /// <summary>Width over height of the bound camera; what is stored back is ignored.</summary>
    public float aspect { readonly get; internal set; }
}
