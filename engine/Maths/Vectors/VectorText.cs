/*
 * Joins float or int components into one parenthesised, comma-separated string, which the vector
 * types return from ToString.
 */
using System.Globalization;

namespace EchoEngine;

/// <summary>Formats vector-like values as "(1.00, 2.00)" independent of the current culture.</summary>
internal static class VectorText
{
    public static string Format(string? format, IFormatProvider? provider, params ReadOnlySpan<float> parts)
    {
        // Only null falls back to two decimals, so 1.5 gives 1.50; an empty format passes through
        // and means general formatting.
        format ??= "F2";
        provider ??= CultureInfo.InvariantCulture;
        var sb = new System.Text.StringBuilder("(");
        for (int i = 0; i < parts.Length; i++)
        {
            // The separator ignores the provider, so one with decimal commas gives "(1,50, 2,00)".
            if (i > 0) sb.Append(", ");
            sb.Append(parts[i].ToString(format, provider));
        }
        return sb.Append(')').ToString();
    }

    public static string Format(params ReadOnlySpan<int> parts)
    {
        var sb = new System.Text.StringBuilder("(");
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0) sb.Append(", ");
            // Integers take no format, so 1, 2, 3 gives "(1, 2, 3)" without decimals.
            sb.Append(parts[i].ToString(CultureInfo.InvariantCulture));
        }
        return sb.Append(')').ToString();
    }
}
