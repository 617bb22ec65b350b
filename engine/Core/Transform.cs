using System.Runtime.CompilerServices;

namespace EchoEngine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the object's place among its
/// siblings. World values are derived from the parent chain and cached until something above changes.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> ChildList = new();
    private Matrix4x4 _localToWorld;
    private bool _worldDirty = true;
    private int _worldVersion;
    private bool _worldIsIdentity;

    /// <summary>Set whenever the pose changes; cleared by whoever reads it.</summary>
    public bool HasChanged { get; set; }

    /// <summary>The parent, or null for a root; setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>Number of children.</summary>
    public int ChildCount => ChildList.Count;

    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index) => ChildList[index];

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value.Normalized; Changed(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : Vector3.Scale(_parent.LossyScale, _localScale);

    /// <summary>The object's right direction in world space.</summary>
    public Vector3 Right => Rotation * Vector3.Right;

    /// <summary>The object's up direction in world space.</summary>
    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>The object's forward direction in world space.</summary>
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>Matrix from local space to world space.</summary>
    public Matrix4x4 LocalToWorldMatrix => WorldMatrix;

    /// <summary>The local-to-world matrix, worked out again only after a change here or above.</summary>
    internal ref readonly Matrix4x4 WorldMatrix
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (_worldDirty) UpdateWorldMatrix();
            return ref _localToWorld;
        }
    }

    private void UpdateWorldMatrix()
    {
        bool localIdentity = IsExactlyIdentity();
        if (_parent is null)
        {
            _localToWorld = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
            _worldIsIdentity = localIdentity;
        }
        else
        {
            ref readonly var above = ref _parent.WorldMatrix;
            // Objects grouped under an unmoved parent skip the product.
            var local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
            if (_parent._worldIsIdentity) _localToWorld = local;
            else Matrix4x4.MultiplyAffine(above, local, out _localToWorld);
            _worldIsIdentity = localIdentity && _parent._worldIsIdentity;
        }
        _worldDirty = false;
        _worldVersion++;
    }

    /// <summary>
    /// Counts the times <see cref="WorldMatrix"/> was worked out anew: whatever is derived from the world pose
    /// stays valid while this is unchanged (read it after the matrix).
    /// </summary>
    internal int WorldVersion => _worldVersion;

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => LocalToWorldMatrix.MultiplyPoint3x4(point);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = _parent is null ? point : _parent.InverseTransformPoint(point);
        var unrotated = Quaternion.Inverse(_localRotation) * (inParent - _localPosition);
        return new Vector3(SafeDivide(unrotated.x, _localScale.x), SafeDivide(unrotated.y, _localScale.y),
            SafeDivide(unrotated.z, _localScale.z));
    }

    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    /// <summary>A world direction in local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>A local vector in world space (rotation and scale).</summary>
    public Vector3 TransformVector(Vector3 vector) => LocalToWorldMatrix.MultiplyVector(vector);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by a vector in world space, or in local axes when <paramref name="local"/> is true.</summary>
    public void Translate(Vector3 translation, bool local = false) =>
        Position += local ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles in degrees around the local axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = _localRotation * Quaternion.Euler(eulerAngles);

    /// <summary>
    /// Moves the transform under a new parent (null: to the root of its scene). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent is not null && (parent == this || parent.IsChildOf(this)))
        {
            Log.Error($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.", this);
            return;
        }
        if (parent is not null && parent.IsDestroyed) return;
        Vector3 worldPosition = default, worldScale = default;
        Quaternion worldRotation = default;
        if (worldPositionStays)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        var scenes = EngineRuntime.Current.Scenes;
        var oldScene = SceneObject.Scene;
        if (_parent is null) scenes.RemoveRoot(SceneObject);
        else _parent.ChildList.Remove(this);
        _parent = parent;
        if (parent is null) scenes.AddRoot(SceneObject, oldScene);
        else parent.ChildList.Add(this);

        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localPosition = worldPosition;
                _localRotation = worldRotation;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = parent.InverseTransformPoint(worldPosition);
                _localRotation = (Quaternion.Inverse(parent.Rotation) * worldRotation).Normalized;
                var ps = parent.LossyScale;
                _localScale = new Vector3(SafeDivide(worldScale.x, ps.x), SafeDivide(worldScale.y, ps.y),
                    SafeDivide(worldScale.z, ps.z));
            }
        }
        Changed();
        OnParentChanged();
        Lifecycle.RefreshActive(SceneObject);
    }

    /// <summary>Whether this transform is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Index among the siblings (or among the scene's roots).</summary>
    public int GetSiblingIndex() =>
        _parent is null ? SceneObject.Scene.RootList.IndexOf(SceneObject) : _parent.ChildList.IndexOf(this);

    /// <summary>Moves to a sibling index, clamped to the sibling range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            var roots = SceneObject.Scene.RootList;
            roots.Remove(SceneObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), SceneObject);
        }
        else
        {
            var siblings = _parent.ChildList;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
            _parent.OnChildrenChanged();
        }
        HasChanged = true;
    }

    /// <summary>Moves to the first sibling place.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves to the last sibling place.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.ChildList)
                if (child.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant with the name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in ChildList)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
            var below = child.FindDeep(name);
            if (below is not null) return below;
        }
        return null;
    }

    /// <summary>Moves every child to the root of the scene.</summary>
    public void DetachChildren()
    {
        while (ChildList.Count > 0) ChildList[^1].SetParent(null);
    }

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged()
    {
        _parent?.OnChildrenChanged();
    }

    /// <summary>Called after a child was added, removed or reordered.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    internal void DetachFromParentForDestruction()
    {
        if (_parent is null) EngineRuntime.Current.Scenes.RemoveRoot(SceneObject);
        else
        {
            _parent.ChildList.Remove(this);
            _parent.OnChildrenChanged();
        }
    }

    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        if (_parent is not null) _parent.ChildList[_parent.ChildList.IndexOf(old)] = this;
        foreach (var child in old.ChildList)
        {
            child._parent = this;
            ChildList.Add(child);
        }
        old.ChildList.Clear();
    }

    /// <summary>Marks this transform and everything below as moved.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void Changed()
    {
        HasChanged = true;
        // Setters run for many objects every frame; only marking a clean subtree dirty costs a call.
        if (!_worldDirty) MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        _worldDirty = true;
        for (int i = 0; i < ChildList.Count; i++) ChildList[i].Changed();
    }

    // Exact, unlike the vectors' own equality, which allows for rounding.
    private bool IsExactlyIdentity() =>
        _localPosition.x == 0f && _localPosition.y == 0f && _localPosition.z == 0f &&
        _localRotation.x == 0f && _localRotation.y == 0f && _localRotation.z == 0f && _localRotation.w == 1f &&
        _localScale.x == 1f && _localScale.y == 1f && _localScale.z == 1f;

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
