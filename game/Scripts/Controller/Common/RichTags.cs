using System.Text;
using EchoEngine;

/// <summary>Helpers for the park's world labels, which draw plain text in one colour.</summary>
public static class RichTags
{
    /// <summary>The text without its markup tags ("&lt;color=#50BA1C&gt;+5&lt;/color&gt;" gives "+5").</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var plain = new StringBuilder(text.Length);
        bool inTag = false;
        foreach (char c in text)
        {
            if (c == '<') inTag = true;
            else if (c == '>' && inTag) inTag = false;
            else if (!inTag) plain.Append(c);
        }
        return plain.ToString();
    }
}

/// <summary>The park's text colours.</summary>
public static class ParkColours
{
    public static readonly Color IncomeHome = new(0.31f, 0.73f, 0.11f);
    public static readonly Color IncomeAway = new(0.97f, 0.37f, 0.37f);
}
