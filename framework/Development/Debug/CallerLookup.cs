using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vessom;

/// <summary>
/// Finds the method that wrote a log line. The call stack alone is not enough in optimised code: a small method
/// inlined into its caller leaves no frame of its own. The compiler-supplied source file and line of the call are
/// looked up in the debug symbols of the assemblies on the stack, and the stack then picks among the methods that
/// hold that line (a lambda shares its line with the method around it).
/// </summary>
internal static class CallerLookup
{
    private static readonly ConcurrentDictionary<(string File, int Line), MethodBase[]> s_byLine = new();
    private static readonly ConcurrentDictionary<Assembly, LineIndex?> s_indices = new();

    /// <summary>The calling method, or null when neither the symbols nor the stack name one.</summary>
    public static MethodBase? Find(StackTrace trace, int firstFrame, string file, int line)
    {
        MethodBase[] candidates = file.Length > 0 && line > 0 ? Candidates(trace, firstFrame, file, line) : [];
        MethodBase? first = null;
        for (int i = firstFrame; i < trace.FrameCount; i++)
        {
            var method = trace.GetFrame(i)?.GetMethod();
            if (method is null) continue;
            first ??= method;
            if (candidates.Length == 0) return method;
            foreach (var candidate in candidates)
                if (SameMethod(candidate, method)) return method;
        }
        // The caller was inlined: the symbols still know it.
        return candidates.Length > 0 ? candidates[0] : first;
    }

    // Frames of generated code (dynamic methods) have no metadata token and never match.
    private static bool SameMethod(MethodBase a, MethodBase b)
    {
        if (b is System.Reflection.Emit.DynamicMethod) return false;
        try
        {
            return a.Module == b.Module && a.MetadataToken == b.MetadataToken;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static MethodBase[] Candidates(StackTrace trace, int firstFrame, string file, int line)
    {
        if (s_byLine.TryGetValue((file, line), out var known)) return known;
        MethodBase[] found = [];
        var seen = new HashSet<Assembly>();
        for (int i = firstFrame; i < trace.FrameCount && found.Length == 0; i++)
        {
            var assembly = trace.GetFrame(i)?.GetMethod()?.Module.Assembly;
            if (assembly is null || !seen.Add(assembly)) continue;
            found = s_indices.GetOrAdd(assembly, LineIndex.TryLoad)?.MethodsAt(assembly, file, line) ?? [];
        }
        // A whole chain of small methods may have been inlined into another assembly's code.
        if (found.Length == 0)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (!seen.Add(assembly)) continue;
                found = s_indices.GetOrAdd(assembly, LineIndex.TryLoad)?.MethodsAt(assembly, file, line) ?? [];
                if (found.Length > 0) break;
            }
        }
        s_byLine[(file, line)] = found;
        return found;
    }

    /// <summary>Source lines of one assembly's methods, read once from its portable debug symbols.</summary>
    private sealed class LineIndex
    {
        private const int LongestStatement = 64;
        private readonly Dictionary<(string File, int Line), List<int>> _tokens = new();

        public static LineIndex? TryLoad(Assembly assembly)
        {
            try
            {
                if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location)) return null;
                using var pe = new PEReader(File.OpenRead(assembly.Location));
                if (!pe.TryOpenAssociatedPortablePdb(assembly.Location,
                        path => File.Exists(path) ? File.OpenRead(path) : null, out var provider, out _) ||
                    provider is null)
                    return null;
                using (provider) return new LineIndex(provider.GetMetadataReader());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException
                                          or InvalidOperationException)
            {
                return null;
            }
        }

        private LineIndex(MetadataReader pdb)
        {
            var names = new Dictionary<DocumentHandle, string>();
            foreach (var handle in pdb.MethodDebugInformation)
            {
                int token = MetadataTokens.GetToken(handle.ToDefinitionHandle());
                foreach (var point in pdb.GetMethodDebugInformation(handle).GetSequencePoints())
                {
                    if (point.IsHidden) continue;
                    if (!names.TryGetValue(point.Document, out var name))
                        names[point.Document] = name = pdb.GetString(pdb.GetDocument(point.Document).Name);
                    int last = Math.Min(point.EndLine, point.StartLine + LongestStatement);
                    for (int l = point.StartLine; l <= last; l++)
                    {
                        if (!_tokens.TryGetValue((name, l), out var list)) _tokens[(name, l)] = list = new List<int>(1);
                        if (!list.Contains(token)) list.Add(token);
                    }
                }
            }
        }

        public MethodBase[] MethodsAt(Assembly assembly, string file, int line)
        {
            if (!_tokens.TryGetValue((file, line), out var tokens)) return [];
            var methods = new List<MethodBase>(tokens.Count);
            foreach (int token in tokens)
            {
                try
                {
                    if (assembly.ManifestModule.ResolveMethod(token) is { } method) methods.Add(method);
                }
                catch (ArgumentException)
                {
                }
            }
            return methods.ToArray();
        }
    }
}
