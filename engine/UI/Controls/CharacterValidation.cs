/*
 * Decides, one character at a time, what an input field accepts for its content type. Validate
 * handles numbers, pins and alphanumerics itself and passes names and email addresses to their own
 * helpers. The checks look at the text as it stands before the insertion, so a rule can depend on
 * the neighbours of the position. Nothing is kept between calls, and the text is not judged as a
 * whole: an address with no @ raises no objection.
 */
namespace EchoEngine;

/// <summary>The per-character rules of the input field's content types.</summary>
internal static class CharacterValidation
{
    private const string EmailSpecials = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>
    /// The character to insert for <paramref name="c"/> at <paramref name="position"/> of <paramref name="text"/>
    /// (possibly changed, as names capitalise), or '\0' to refuse it.
    /// </summary>
    public static char Validate(InputContentType type, string text, int position, char c)
    {
        switch (type)
        {
            case InputContentType.IntegerNumber:
                // In "-5" a digit at position 0 is refused, as it would give "1-5"; at position 1
                // it is accepted.
                if (c is >= '0' and <= '9') return LeadingMinus(text, position) ? '\0' : c;
                return c == '-' && position == 0 && !HasMinus(text) ? c : '\0';
            case InputContentType.DecimalNumber:
                if (c is >= '0' and <= '9') return LeadingMinus(text, position) ? '\0' : c;
                if (c == '-') return position == 0 && !HasMinus(text) ? c : '\0';
                if (c == '.') return text.IndexOf('.') < 0 && !LeadingMinus(text, position) ? c : '\0';
                return '\0';
            case InputContentType.Pin:
                return c is >= '0' and <= '9' ? c : '\0';
            case InputContentType.Alphanumeric:
                return c is >= '0' and <= '9' or >= 'a' and <= 'z' or >= 'A' and <= 'Z' ? c : '\0';
            case InputContentType.Name:
                return ValidateName(text, position, c);
            case InputContentType.EmailAddress:
                return ValidateEmail(text, position, c);
            default:
                // Tabs and carriage returns are refused as control characters; only the newline is
                // let through.
                return char.IsControl(c) && c != '\n' ? '\0' : c;
        }
    }

    /// <summary>Whether the content type keeps the text to one line whatever the line type.</summary>
    public static bool IsSingleLineOnly(InputContentType type) => type != InputContentType.Standard;

    // Nothing may be inserted before a leading minus.
    private static bool LeadingMinus(string text, int position) => position == 0 && HasMinus(text);

    private static bool HasMinus(string text) => text.Length > 0 && text[0] == '-';

    private static char ValidateName(string text, int position, char c)
    {
        // The start of the text counts as a space, so the first letter is capitalised.
        char before = position > 0 ? text[position - 1] : ' ';
        char after = position < text.Length ? text[position] : '\0';
        if (char.IsLetter(c))
        {
            bool wordStart = before == ' ';
            // Only a space starts a word, so a "B" inserted after "O'" becomes "b".
            return wordStart ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
        }
        if (c == ' ') return position > 0 && before != ' ' && after != ' ' && before != '\'' ? c : '\0';
        if (c == '\'') return char.IsLetter(before) && after != '\'' && text.IndexOf('\'') < 0 ? c : '\0';
        return '\0';
    }

    private static char ValidateEmail(string text, int position, char c)
    {
        if (c is >= '0' and <= '9' or >= 'a' and <= 'z' or >= 'A' and <= 'Z') return c;
        if (c == '@') return text.IndexOf('@') < 0 ? c : '\0';
        if (EmailSpecials.IndexOf(c) >= 0) return c;
        if (c == '.')
        {
            char before = position > 0 ? text[position - 1] : ' ';
            char after = position < text.Length ? text[position] : ' ';
            // In "a.b" a second dot is refused at positions 1 and 2, but accepted at the end.
            return position > 0 && before != '.' && after != '.' ? c : '\0';
        }
        return '\0';
    }
}
