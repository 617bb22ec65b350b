using System.Globalization;
using System.Text;
using EchoEngine;

namespace Vessom;

/// <summary>Splitting, digit extraction, shuffling, spreadsheet cell numbers and shortening of texts.</summary>
public static class StringUtils
{
    /// <summary>The pieces between occurrences of <paramref name="splitValue"/>, empty pieces included.</summary>
    public static string[] Split(string strValue, string splitValue) => strValue.Split(splitValue);

    /// <summary>The pieces between commas, empty pieces included.</summary>
    public static string[] SplitParams(string strValue) => strValue.Split(',');

    /// <summary>
    /// One array per comma-separated piece: the number made of the piece's digits, or empty (with a console line)
    /// when it has no digit or the number does not fit.
    /// </summary>
    public static List<int[]> GetNumbersFromString(string input)
    {
        string[] pieces = input.Split(',');
        var result = new List<int[]>(pieces.Length);
        foreach (string piece in pieces)
        {
            string digits = Keep(piece, static c => c is >= '0' and <= '9');
            if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                result.Add([number]);
            }
            else
            {
                Console.WriteLine("Cannot convert '" + digits + "' to integer.");
                result.Add([]);
            }
        }
        return result;
    }

    /// <summary><paramref name="length"/> characters each drawn from <paramref name="characters"/>, repeats allowed.</summary>
    public static string Shuffle(string characters, int length)
    {
        var text = new StringBuilder(length);
        for (int i = 0; i < length; i++) text.Append(characters[Random.Range(0, characters.Length)]);
        return text.ToString();
    }

    /// <summary>The characters of <paramref name="input"/> in a random order.</summary>
    public static string Shuffle(string input)
    {
        char[] characters = input.ToCharArray();
        for (int i = 0; i < characters.Length; i++)
        {
            int j = Random.Range(0, characters.Length);
            (characters[i], characters[j]) = (characters[j], characters[i]);
        }
        return new string(characters);
    }

    /// <summary>
    /// A spreadsheet cell's number rounded to the nearest integer (ties to even), or <paramref name="numFail"/>
    /// with a warning. Everything but digits, "." and "-" is dropped first, so "1,234.5" reads 1234.5.
    /// </summary>
    public static int ConvertExcelToInt(string input, int numFail = 0) =>
        TryReadCell(input, out float number) ? (int)MathF.Round(number, MidpointRounding.ToEven) : numFail;

    /// <summary>A spreadsheet cell's number, or <paramref name="numFail"/> with a warning.</summary>
    public static float ConvertExcelToFloat(string input, int numFail = 0) =>
        TryReadCell(input, out float number) ? number : numFail;

    /// <summary>The first <paramref name="length"/> characters and "..." when the text is longer, else the text.</summary>
    public static string ShortenString(string input, int length) =>
        input.Length > length ? input[..length] + "..." : input;

    // Cells are stored data whose decimal point is ".", so they are read in the invariant culture.
    private static bool TryReadCell(string input, out float number)
    {
        string cleaned = Keep(input, static c => c is >= '0' and <= '9' or '.' or '-');
        if (float.TryParse(cleaned, NumberStyles.Float, CultureInfo.InvariantCulture, out number)) return true;
        Log.Warning("Unable to convert '" + cleaned + "' to a number.");
        return false;
    }

    private static string Keep(string text, Func<char, bool> keep)
    {
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (keep(c)) kept.Append(c);
        }
        return kept.ToString();
    }
}
