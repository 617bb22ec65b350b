using Newtonsoft.Json;

namespace EchoEngine;

/// <summary>Small checks shared by the JSON readers.</summary>
internal static class JsonText
{
    /// <summary>Moves to the first token that is not a comment; false when the text holds none.</summary>
    public static bool ReadPastComments(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment) return true;
        }
        return false;
    }

    /// <summary>Throws when anything but comments follows the value just read.</summary>
    public static void EnsureEnd(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException("Unexpected text after the end of the JSON value at " + reader.Path + ".");
        }
    }
}
