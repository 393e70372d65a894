using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Place of a game object in the hierarchy. Every game object has exactly one; a derived
/// transform (such as the UI's rect transform) replaces the plain one when added.
/// </summary>
public class Transform : Component, IEnumerable
{
    private Transform? _parent;
    private List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;

    // World placement is cached; a change marks this transform and its descendants stale.
    private bool _worldStale = true;
    private bool _inverseStale = true;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _rotation;
    private Vector3 _lossyScale;
    private long _placementChanged;

    // The number of this transform's placement copy for native readers, 0 while it has none.
    private int _copy;

    // The walks below climb and descend with a list of their own instead of the call stack, which a
    // deep hierarchy would exhaust; they run no outside code, so one list per thread serves them all.
    [ThreadStatic] private static List<Transform>? s_walk;

    /// <summary>Counts the changes of any transform's parent, so that values worked out from a chain of parents know when to be worked out again.</summary>
    internal static int parentChanges { get; private set; }

    protected internal Transform()
    {
    }

    /// <summary>The parent; setting it keeps the world placement.</summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>Set whenever the placement of this transform or of a parent changes; scripts clear it.</summary>
    public bool hasChanged { get; set; } = true;

    public Vector3 localPosition
    {
        get => _localPosition;
        set => SetLocalPosition(FiniteValue.Check(value, "Transform.localPosition"));
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = FiniteValue.Check(value, "Transform.localRotation");
            MarkChanged();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = FiniteValue.Check(value, "Transform.localScale");
            MarkChanged();
        }
    }

    public Vector3 position
    {
        // A root's world position is its local one, exactly what the matrix would give, without building the matrix.
        get => _parent is null ? _localPosition : localToWorldMatrix.GetPosition();
        set
        {
            FiniteValue.Check(value, "Transform.position");
            // A root's value is its local one, checked just now; a converted one is checked again, as a degenerate parent can make it infinite.
            if (_parent is null) SetLocalPosition(value);
            else localPosition = _parent.InverseTransformPoint(value);
        }
    }

    public Quaternion rotation
    {
        get
        {
            RefreshWorld();
            return _rotation;
        }
        set
        {
            FiniteValue.Check(value, "Transform.rotation");
            localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
        }
    }

    /// <summary>World scale as the product of the local scales; exact unless a rotated parent is scaled unevenly.</summary>
    public Vector3 lossyScale
    {
        get
        {
            if (_parent is null) return _localScale;
            RefreshWorld();
            return _lossyScale;
        }
    }

    /// <summary>World rotation in degrees, applied Z, then X, then Y; each angle in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(FiniteValue.Check(value, "Transform.eulerAngles"));
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(FiniteValue.Check(value, "Transform.localEulerAngles"));
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            RefreshWorld();
            return _localToWorld;
        }
    }

    /// <summary>The <see cref="ChangeCounter"/> number of the last time the world placement was worked out anew.</summary>
    internal long placementChanged
    {
        get
        {
            RefreshWorld();
            return _placementChanged;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            RefreshWorld();
            if (_inverseStale)
            {
                _worldToLocal = _localToWorld.inverse;
                _inverseStale = false;
            }
            return _worldToLocal;
        }
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public void Translate(Vector3 translation) => Translate(translation, Space.Self);

    public void Translate(Vector3 translation, Space relativeTo) =>
        position += relativeTo == Space.World ? translation : TransformDirection(translation);

    public void Translate(float x, float y, float z) => Translate(new Vector3(x, y, z), Space.Self);

    public void Translate(float x, float y, float z, Space relativeTo) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Moves by <paramref name="translation"/> given in the frame of <paramref name="relativeTo"/> (world when null).</summary>
    public void Translate(Vector3 translation, Transform? relativeTo) =>
        position += relativeTo is null ? translation : relativeTo.TransformDirection(translation);

    public void Rotate(Vector3 eulers) => Rotate(eulers, Space.Self);

    public void Rotate(Vector3 eulers, Space relativeTo) => ApplyRotation(Quaternion.Euler(eulers), relativeTo);

    public void Rotate(float xAngle, float yAngle, float zAngle) => Rotate(new Vector3(xAngle, yAngle, zAngle), Space.Self);

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo) => Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle) => Rotate(axis, angle, Space.Self);

    public void Rotate(Vector3 axis, float angle, Space relativeTo) => ApplyRotation(Quaternion.AngleAxis(angle, axis), relativeTo);

    private void ApplyRotation(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self) localRotation = _localRotation * turn;
        else rotation = turn * rotation;
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    /// <summary>Turns the forward axis toward the point; nothing happens when the point is this transform's position.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - position;
        if (direction.sqrMagnitude > 0f) rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public Vector3 TransformPoint(Vector3 point) => localToWorldMatrix.MultiplyPoint3x4(point);

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>Rotates and scales a vector into world space; position does not apply.</summary>
    public Vector3 TransformVector(Vector3 vector) => localToWorldMatrix.MultiplyVector(vector);

    public Vector3 TransformVector(float x, float y, float z) => TransformVector(new Vector3(x, y, z));

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));

    public Vector3 InverseTransformPoint(Vector3 point) => worldToLocalMatrix.MultiplyPoint3x4(point);

    public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));

    public Vector3 InverseTransformVector(Vector3 vector) => worldToLocalMatrix.MultiplyVector(vector);

    public Vector3 InverseTransformVector(float x, float y, float z) => InverseTransformVector(new Vector3(x, y, z));

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    public Vector3 InverseTransformDirection(float x, float y, float z) => InverseTransformDirection(new Vector3(x, y, z));

    /// <summary>Called after the placement or the parent of this transform changed; derived transforms refresh what depends on it.</summary>
    protected virtual void OnPlacementChanged()
    {
    }

    /// <summary>
    /// The number of this transform's placement copy (see <see cref="PlacementCopies"/>), made on the
    /// first call and kept in step from then on, with the generation that tells it is still this
    /// transform's; 0 for a destroyed transform, or when no copy is free.
    /// </summary>
    public unsafe int CopyPlacement(out int generation)
    {
        if (_copy == 0 && !IsDestroyed)
        {
            _copy = PlacementCopies.Take();
            StoreCopy();
        }
        generation = _copy == 0 ? 0 : PlacementCopies.At(_copy)->Generation;
        return _copy;
    }

    /// <summary>Gives the placement copy back once the transform is destroyed: its readers fall back to the transform itself.</summary>
    internal void ReleaseCopy()
    {
        if (_copy == 0) return;
        PlacementCopies.Release(_copy);
        _copy = 0;
    }

    // Writes the whole placement into the copy; the world values only while they are fresh.
    private unsafe void StoreCopy()
    {
        if (_copy == 0) return;
        PlacementCopy* copy = PlacementCopies.At(_copy);
        copy->LocalPosition = _localPosition;
        copy->LocalRotation = _localRotation;
        copy->LocalScale = _localScale;
        int flags = PlacementCopy.Live | (_parent is null ? PlacementCopy.Root : 0);
        if (!_worldStale)
        {
            copy->Position = _localToWorld.GetPosition();
            copy->Rotation = _rotation;
            flags |= PlacementCopy.World;
        }
        copy->Flags = flags;
    }

    private void SetLocalPosition(Vector3 value)
    {
        _localPosition = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        MarkWorldStale();
        StoreCopy();
        OnPlacementChanged();
    }

    private void MarkWorldStale()
    {
        // A stale transform's descendants are stale too, so the walk can stop there.
        if (_worldStale && hasChanged) return;
        // Most that move have no children: they need no walk.
        if (_children.Count == 0)
        {
            MarkOwnWorldStale();
            return;
        }
        List<Transform> pending = s_walk ??= [];
        int bottom = pending.Count;
        pending.Add(this);
        while (pending.Count > bottom)
        {
            Transform t = pending[^1];
            pending.RemoveAt(pending.Count - 1);
            if (t._worldStale && t.hasChanged) continue;
            t.MarkOwnWorldStale();
            pending.AddRange(t._children);
        }
    }

    private unsafe void MarkOwnWorldStale()
    {
        _worldStale = true;
        _inverseStale = true;
        hasChanged = true;
        if (_copy != 0) PlacementCopies.At(_copy)->Flags &= ~PlacementCopy.World;
    }

    // Asked by every world getter, mostly of a fresh transform: the check is inlined into them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RefreshWorld()
    {
        if (_worldStale) RefreshStaleWorld();
    }

    private void RefreshStaleWorld()
    {
        // Mostly a root or the child of a fresh parent is stale alone: it needs no list.
        if (_parent is null || !_parent._worldStale)
        {
            _placementChanged = ChangeCounter.Next();
            RefreshOwnWorld();
            return;
        }
        // A fresh transform's parents are fresh, so the stale ones are this and a run of parents above it.
        List<Transform> stale = s_walk ??= [];
        int bottom = stale.Count;
        for (Transform? t = this; t is not null && t._worldStale; t = t._parent) stale.Add(t);
        long changed = ChangeCounter.Next();
        for (int i = stale.Count - 1; i >= bottom; i--)
        {
            stale[i].RefreshOwnWorld();
            stale[i]._placementChanged = changed;
        }
        stale.RemoveRange(bottom, stale.Count - bottom);
    }

    private void RefreshOwnWorld()
    {
        Matrix4x4 local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = _parent._localToWorld * local;
            _rotation = _parent._rotation * _localRotation;
            _lossyScale = Vector3.Scale(_parent._lossyScale, _localScale);
        }
        _worldStale = false;
        _inverseStale = true;
        StoreCopy();
    }

    /// <summary>Gives a new root copy the world position and rotation of <paramref name="original"/>.</summary>
    internal void PlaceLike(Transform original)
    {
        if (original._parent is null) return;
        _localPosition = original.position;
        _localRotation = original.rotation;
        MarkChanged();
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{name}' has {_children.Count} children.");
        }
        return _children[index];
    }

    public IEnumerator GetEnumerator() => ChildrenSnapshot().GetEnumerator();

    internal Transform[] ChildrenSnapshot() => [.. _children];

    /// <summary>The live child list, for walks that run no outside code.</summary>
    internal List<Transform> Children => _children;

    public int GetSiblingIndex() => _parent is null ? RootSiblingIndex() : _parent._children.IndexOf(this);

    private int RootSiblingIndex()
    {
        int index = 0;
        foreach (GameObject go in World.Roots(g => g.SceneHandle == gameObject.SceneHandle))
        {
            if (go.transform == this) return index;
            index++;
        }
        return -1;
    }

    /// <summary>Moves this transform among its siblings (the roots of its scene for a root); the index is clamped.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            World.MoveRoot(gameObject, index);
            return;
        }
        List<Transform> siblings = _parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name or by "a/b" path relative to this transform; null when absent.</summary>
    /// <exception cref="ArgumentNullException">no path, with the lookup's own text and no parameter name</exception>
    public Transform? Find(string path)
    {
        if (path is null) throw new ArgumentNullException(null, "Name cannot be null");
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            current = current.FindDirectChild(part);
            if (current is null) return null;
        }
        return current;
    }

    private Transform? FindDirectChild(string childName)
    {
        foreach (Transform child in _children)
        {
            if (child.name == childName) return child;
        }
        return null;
    }

    /// <summary>True when <paramref name="ancestor"/> is this transform or one of its parents.</summary>
    public bool IsChildOf(Transform? ancestor)
    {
        if (ancestor is null) return false;
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    public void DetachChildren()
    {
        foreach (Transform child in ChildrenSnapshot()) child.SetParent(null, true);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        if (gameObject.IsBeingDestroyed)
        {
            // Moved out of the doomed hierarchy it would outlive its own OnDestroy and could never be destroyed.
            Debug.LogError($"Cannot change the parent of '{name}' while it is being destroyed.");
            return;
        }
        // Only a transform with children can have a descendant; the check then climbs from the new parent.
        if (newParent is not null && (newParent == this || (_children.Count > 0 && newParent.IsChildOf(this))))
        {
            throw new ArgumentException($"Cannot make '{newParent.name}' the parent of its own ancestor '{name}'.", nameof(newParent));
        }
        if (_parent is not null && newParent is null) gameObject.SceneHandle = root.gameObject.SceneHandle;
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;
        _parent?._children.Remove(this);
        _parent = newParent;
        parentChanges++;
        if (newParent is null) World.MoveRoot(gameObject, int.MaxValue); // a new root comes last
        else newParent._children.Add(this);
        if (worldPositionStays)
        {
            _localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            _localRotation = newParent is null ? worldRotation : Quaternion.Inverse(newParent.rotation) * worldRotation;
            _localScale = newParent is null ? worldScale : DivideScale(worldScale, newParent.lossyScale);
        }
        MarkChanged();
        gameObject.RefreshActiveInHierarchy();
    }

    private static Vector3 DivideScale(Vector3 scale, Vector3 by) =>
        new(by.x == 0f ? scale.x : scale.x / by.x, by.y == 0f ? scale.y : scale.y / by.y, by.z == 0f ? scale.z : scale.z / by.z);

    internal void DetachFromParent()
    {
        if (_parent is null) return;
        gameObject.SceneHandle = root.gameObject.SceneHandle;
        _parent._children.Remove(this);
        _parent = null;
        parentChanges++;
        // Its cached world placement, and its children's, were worked out under the parent it left.
        MarkWorldStale();
        StoreCopy();
    }

    /// <summary>Takes the place of <paramref name="old"/>: its parent, sibling slot and children.</summary>
    internal virtual void TakeOver(Transform old)
    {
        _parent = old._parent;
        if (_parent is not null) _parent._children[_parent._children.IndexOf(old)] = this;
        _children = old._children;
        // This transform starts stale, so its next move stops its walk here: the children it takes
        // over, whose cached world placement was worked out under the old one, must be stale too.
        foreach (Transform child in _children)
        {
            child._parent = this;
            child.MarkWorldStale();
        }
        old._children = [];
        old._parent = null;
        parentChanges++;
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        MarkChanged();
    }

    /// <summary>A copied transform starts with no relations; the cloner links it into the copied tree.</summary>
    internal override void ResetCopiedState()
    {
        _parent = null;
        _children = [];
        parentChanges++;
        _worldStale = true;
        _inverseStale = true;
        // The field copy took the original's number; the original's copy is not this one's.
        _copy = 0;
    }

    internal void LinkCopiedChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        parentChanges++;
        child.MarkWorldStale();
        child.StoreCopy();
    }
}
