using EchoEngine;

/// <summary>A small pool of UI or scene objects kept as the pool's children; it grows by <see cref="_count"/>
/// objects whenever every child is in use and never shrinks.</summary>
public class ObjectPool : Behaviour
{
    public ObjectPoolObj? _prefab;
    public int _count = 10;

    protected override void OnCreate() => CreateObjs();

    public void CreateObjs()
    {
        if (!_prefab.IsAlive()) return;
        for (int i = 0; i < _count; i++)
        {
            var copy = EngineObject.Instantiate(_prefab!, Transform);
            copy.Init(Transform);
            copy.SceneObject.SetActive(false);
        }
    }

    /// <summary>The first child not in use (a new batch when all are), spawned; null without a template.</summary>
    public ObjectPoolObj? GetObj()
    {
        if (Transform.ChildCount == 0) CreateObjs();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.ActiveInHierarchy)
            {
                if (i == Transform.ChildCount - 1) CreateObjs();
                continue;
            }
            var obj = child.GetComponent<ObjectPoolObj>();
            if (obj is null) continue;
            obj.Spawn();
            return obj;
        }
        return null;
    }
}
