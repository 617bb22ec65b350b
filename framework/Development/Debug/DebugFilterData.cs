namespace Vessom;

/// <summary>The logger's record: per class and method, the recorded calls and the switches that silence them.</summary>
public static class DebugFilterData
{
    // Code on other threads may log too; one lock keeps the maps whole.
    private static readonly object Gate = new();

    /// <summary>Class name → method name → statistics.</summary>
    public static readonly Dictionary<string, Dictionary<string, LogStats>> TreeData = new();

    /// <summary>Class name → the class's switch.</summary>
    public static readonly Dictionary<string, bool> ClassStates = new();

    /// <summary>View state of a log viewer; not read at run time.</summary>
    public static bool IsCollapsed;

    /// <summary>Records a call and answers whether its class and method are both switched on.</summary>
    public static bool RegisterAndCheck(string className, string methodName, string msg, string level, string file,
        int line)
    {
        lock (Gate)
        {
            if (!TreeData.TryGetValue(className, out var methods))
            {
                methods = new Dictionary<string, LogStats>();
                TreeData[className] = methods;
                ClassStates[className] = true;
            }
            if (!methods.TryGetValue(methodName, out var stats))
            {
                stats = new LogStats();
                methods[methodName] = stats;
            }
            stats.FileName = file;
            stats.LineNumber = line;
            stats.AddEntry(new LogEntry(msg, level, line, file));
            return ClassStates.GetValueOrDefault(className) && stats.Enabled;
        }
    }

    /// <summary>Forgets every class.</summary>
    public static void ClearAll()
    {
        lock (Gate)
        {
            TreeData.Clear();
            ClassStates.Clear();
        }
    }

    /// <summary>Forgets the class's methods; its switch stays until the class logs again.</summary>
    public static void ClearClass(string cls)
    {
        lock (Gate) TreeData.Remove(cls);
    }

    /// <summary>Forgets one method of a class.</summary>
    public static void ClearMethod(string cls, string meth)
    {
        lock (Gate)
        {
            if (TreeData.TryGetValue(cls, out var methods)) methods.Remove(meth);
        }
    }
}
