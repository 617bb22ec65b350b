/*
 * Recovers an event's name and values from a log message by cutting at the tag, the first space
 * and each comma; GameTest.AnalyticsEvents drops the nulls given for other lines.
 */
namespace Game.Tests.Support;

/// <summary>Reads back an analytics event from its log line: "[Analytics] name key=value, key=value".</summary>
internal static class AnalyticsLine
{
    private const string Tag = "[Analytics] ";

    public static (string Name, IReadOnlyDictionary<string, string> Values)? Parse(string line)
    {
        if (!line.StartsWith(Tag, StringComparison.Ordinal)) return null;
        string rest = line[Tag.Length..];
        int space = rest.IndexOf(' ');
        string name = space < 0 ? rest : rest[..space];
        var values = new Dictionary<string, string>();
        if (space >= 0)
            foreach (var pair in rest[(space + 1)..].Split(", ", StringSplitOptions.RemoveEmptyEntries))
            {
                int equals = pair.IndexOf('=');
                // Only the first '=' splits, so "a=b=c" stores "b=c" under a, while "=x" is
                // skipped.
                if (equals > 0) values[pair[..equals]] = pair[(equals + 1)..];
            }
        return (name, values);
    }
}
