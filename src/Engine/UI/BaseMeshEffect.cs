namespace Engine;

/// <summary>
/// Base of components that change the mesh of the graphic on their object after it was built.
/// Switching the effect on or off, or an animation changing its values, has the graphic build
/// its mesh again, so the change shows in the next frame.
/// </summary>
public abstract class BaseMeshEffect : MonoBehaviour, IMeshModifier
{
    private Graphic? _graphic;

    /// <summary>The graphic on the same object, looked up once it is there.</summary>
    protected Graphic? graphic => _graphic.Exists() ? _graphic : _graphic = GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vh);

    protected override void OnEnable() => MarkGraphicDirty();

    protected override void OnDisable() => MarkGraphicDirty();

    /// <summary>Called after an animation wrote the effect's values.</summary>
    protected virtual void OnDidApplyAnimationProperties() => MarkGraphicDirty();

    /// <summary>The animation system's entry for <see cref="OnDidApplyAnimationProperties"/>.</summary>
    internal void DidApplyAnimationProperties() => OnDidApplyAnimationProperties();

    private void MarkGraphicDirty()
    {
        if (graphic is { } g) g.SetVerticesDirty();
    }

    /// <summary>A copy made by Instantiate finds the graphic of its own object.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _graphic = null;
    }
}
