using System.Reflection;

namespace Vessom;

/// <summary>Holds one node per node type and the current node; changing node exits the old one and enters the new one.</summary>
public class ProcedureProcessor
{
    private ProcedureNode? currentNode;
    private readonly Dictionary<Type, ProcedureNode> typeNodeDict = new();
    private Action<Type?, Type?>? onProcedureNodeChange;
    private Action<Type>? onProcedureNodeAdd;
    private Action<Type>? onProcedureNodeRemove;

    /// <summary>The current node, or null.</summary>
    public ProcedureNode? CurrentNode => currentNode;

    /// <summary>Number of nodes held.</summary>
    public int NodeCount => typeNodeDict.Count;

    /// <summary>Raised after a change of node with (exited type, entered type); the exited type is null at first.</summary>
    public event Action<Type?, Type?> OnProcedureNodeChange
    {
        add => onProcedureNodeChange += value;
        remove => onProcedureNodeChange -= value;
    }

    /// <summary>Raised after a node was added, with its type.</summary>
    public event Action<Type> OnProcedureNodeAdd
    {
        add => onProcedureNodeAdd += value;
        remove => onProcedureNodeAdd -= value;
    }

    /// <summary>Raised after a node was removed, with its type.</summary>
    public event Action<Type> OnProcedureNodeRemove
    {
        add => onProcedureNodeRemove += value;
        remove => onProcedureNodeRemove -= value;
    }

    /// <summary>
    /// Adds one instance of every concrete <see cref="ProcedureNode"/> class of the loaded code, module by module;
    /// classes without a constructor without arguments are passed over.
    /// </summary>
    public void FindAllProcedureNode()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            foreach (var type in TypesOf(assembly))
            {
                if (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters) continue;
                if (!typeof(ProcedureNode).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
                    continue;
                AddNode((ProcedureNode)Activator.CreateInstance(type)!);
            }
        }
    }

    /// <summary>Adds the node, runs its <see cref="ProcedureNode.OnInit"/>; false when its type is held already.</summary>
    public bool AddNode(ProcedureNode? node)
    {
        if (node is null || !typeNodeDict.TryAdd(node.GetType(), node)) return false;
        node.OnInit(this);
        onProcedureNodeAdd?.Invoke(node.GetType());
        return true;
    }

    /// <summary>Adds every node in order; true only when every one was added.</summary>
    public bool AddNodes(params ProcedureNode?[]? nodes)
    {
        if (nodes is null) return false;
        bool all = true;
        foreach (var node in nodes) all &= AddNode(node);
        return all;
    }

    /// <summary>Whether a node of the type is held.</summary>
    public bool HasNode(Type type) => typeNodeDict.ContainsKey(type);

    /// <summary>The node of the type, when held.</summary>
    public bool PeekNode(Type type, out ProcedureNode? node) => typeNodeDict.TryGetValue(type, out node);

    /// <summary>Removes the node of the type and runs its <see cref="ProcedureNode.OnRemove"/>; the current node stays.</summary>
    public bool RemoveNode(Type type)
    {
        if (!typeNodeDict.Remove(type, out var node)) return false;
        node.OnRemove(this);
        onProcedureNodeRemove?.Invoke(type);
        return true;
    }

    /// <summary>Exits the current node and enters the node of the type; nothing when that type is not held.</summary>
    public void ChangeNode(Type type)
    {
        if (!typeNodeDict.TryGetValue(type, out var next)) return;
        var exited = currentNode;
        exited?.OnExit(this);
        currentNode = next;
        next.OnEnter(this);
        onProcedureNodeChange?.Invoke(exited?.GetType(), currentNode?.GetType());
    }

    /// <summary>Ticks the current node.</summary>
    public void OnUpdate() => currentNode?.OnUpdate(this);

    /// <summary>Ticks the current node after the frame.</summary>
    public void OnLateUpdate() => currentNode?.OnLateUpdate(this);

    /// <summary>Ticks the current node at a physics step.</summary>
    public void OnFixedUpdate() => currentNode?.OnFixedUpdate(this);

    /// <summary>Exits the current node, removes every node (running <see cref="ProcedureNode.OnRemove"/>) without events.</summary>
    public void ClearAllNode()
    {
        currentNode?.OnExit(this);
        foreach (var node in typeNodeDict.Values) node.OnRemove(this);
        typeNodeDict.Clear();
        currentNode = null;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return Array.FindAll(e.Types, static t => t is not null)!;
        }
    }
}
