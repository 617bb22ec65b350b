using System.Text;

namespace Vessom;

/// <summary>
/// The localisation table's text format: one row per non-empty line, cells split at commas; a double quote turns
/// quoting on or off, and inside quotes a comma is text and two double quotes are one.
/// </summary>
internal static class LocalizationCsv
{
    private static readonly char[] LineBreaks = { '\r', '\n' };

    public static string[] SplitLines(string text) => text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);

    public static List<string> ParseLine(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        bool quoting = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"')
            {
                if (quoting && i + 1 < line.Length && line[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else
                {
                    quoting = !quoting;
                }
            }
            else if (c == ',' && !quoting)
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
            {
                cell.Append(c);
            }
        }
        cells.Add(cell.ToString());
        return cells;
    }

    /// <summary>The leftmost header cell equal to <paramref name="name"/> ignoring case (cells untrimmed); -1 when none.</summary>
    public static int FindColumn(List<string> header, string name)
    {
        for (int i = 0; i < header.Count; i++)
            if (string.Equals(header[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }
}
