using EchoEngine;

/// <summary>One object of an <see cref="ObjectPool"/>: active while taken, an inactive child of the pool otherwise.</summary>
public class ObjectPoolObj : Behaviour
{
    public Transform? _parent;

    public void Init(Transform parent) => _parent = parent;

    public virtual void Spawn() => SceneObject.SetActive(true);

    /// <summary>Returns the object to its pool; it becomes the pool's first child, so the next take finds it first.</summary>
    public virtual void BackTrans()
    {
        SceneObject.SetActive(false);
        if (_parent.IsAlive()) Transform.SetParent(_parent, false);
        Transform.SetAsFirstSibling();
        Transform.LocalPosition = Vector3.Zero;
    }
}
