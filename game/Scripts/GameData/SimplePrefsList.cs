/*
 * Keeps small lists and time stamps in Preferences, holding no state of its own, so each call
 * reads the stored text afresh. List edits are read-change-write: the stored text is parsed to a
 * new list, changed in memory, then joined and written back whole. Each write or delete ends with
 * Preferences.Save. Time stamps sit under a separate derived key, and the countdown queries all
 * rest on CheckTime, which compares the stored stamp with GameClock.UtcNow.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// Lists of integers or texts kept as comma-separated text in the preferences, and UTC time stamps kept as the
/// decimal text of the packed 64-bit date (ticks plus the UTC kind bits).
/// </summary>
public static class SimplePrefsList
{
    /// <summary>
    /// Both splits and joins use this text, so changing it makes lists already stored under the old
    /// separator unreadable as lists.
    /// </summary>
    public const string Separator = ",";

    /// <summary>
    /// Null and an empty array both store empty text, which GetInts reads back as an empty list;
    /// the key itself is kept, not deleted.
    /// </summary>
    public static void SaveInts(string key, int[]? values)
    {
        Preferences.SetString(key, values is null ? "" : string.Join(Separator, values.Select(
            v => v.ToString(CultureInfo.InvariantCulture))));
        Preferences.Save();
    }

    /// <summary>
    /// Returns a new list on each call, so changing it does not touch the stored text until
    /// SaveInts is called. Pieces that do not parse as an int are dropped: "3,x,,5" gives 3 and 5.
    /// </summary>
    public static List<int> GetInts(string key)
    {
        var result = new List<int>();
        string text = Preferences.GetString(key, "");
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var piece in text.Split(Separator, StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                result.Add(value);
        return result;
    }

    public static int[] GetIntArray(string key) => GetInts(key).ToArray();

    public static bool ContainsInt(string key, int value) => GetInts(key).Contains(value);

    /// <summary>
    /// Appends at the end, keeping the stored order. When the value is already there and duplicates
    /// are not allowed, it returns before any write or flush.
    /// </summary>
    public static void AddInt(string key, int value, bool allowDuplicate = false)
    {
        var list = GetInts(key);
        if (!allowDuplicate && list.Contains(value)) return;
        list.Add(value);
        SaveInts(key, list.ToArray());
    }

    /// <summary>
    /// With removeAll false only the first match goes: removing 2 from "2,5,2" leaves "5,2". The
    /// list is written back even when nothing matched.
    /// </summary>
    public static void RemoveInt(string key, int value, bool removeAll = true)
    {
        var list = GetInts(key);
        if (removeAll) list.RemoveAll(v => v == value);
        else list.Remove(value);
        SaveInts(key, list.ToArray());
    }

    /// <summary>
    /// Replaces the whole list. Null stores empty text, and entries that are null, empty or contain
    /// the separator are left out while the others keep their order.
    /// </summary>
    public static void SaveStrings(string key, string[]? values)
    {
        if (values is null)
        {
            Preferences.SetString(key, "");
            Preferences.Save();
            return;
        }
        var kept = new List<string>(values.Length);
        foreach (var value in values)
        {
            if (string.IsNullOrEmpty(value)) continue;
            // A stored "a,b" would come back from GetStrings as two entries, so such a value is
            // logged and skipped without stopping the rest.
            if (value.Contains(Separator, StringComparison.Ordinal))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture,
                    "String \"{0}\" contains separator '{1}', bỏ qua.", value, Separator));
                continue;
            }
            kept.Add(value);
        }
        Preferences.SetString(key, string.Join(Separator, kept));
        Preferences.Save();
    }

    /// <summary>
    /// Trims each piece and drops those left blank, so " a , ,b" gives "a" and "b". Comparisons in
    /// the methods below therefore run against trimmed entries.
    /// </summary>
    public static List<string> GetStrings(string key)
    {
        var result = new List<string>();
        string text = Preferences.GetString(key, "");
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var piece in text.Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            string trimmed = piece.Trim();
            if (trimmed.Length > 0) result.Add(trimmed);
        }
        return result;
    }

    public static string[] GetStringArray(string key) => GetStrings(key).ToArray();

    public static bool ContainsString(string key, string value, bool ignoreCase = false) =>
        GetStrings(key).Any(s => string.Equals(s, value, Comparison(ignoreCase)));

    /// <summary>
    /// Rejects a value with the separator here, before the list is read, so a refused add causes no
    /// write. ignoreCase affects only the duplicate check; the value is stored with its own casing.
    /// </summary>
    public static void AddString(string key, string value, bool allowDuplicate = false, bool ignoreCase = false)
    {
        if (string.IsNullOrEmpty(value)) return;
        if (value.Contains(Separator, StringComparison.Ordinal))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "String \"{0}\" contains separator '{1}', không thể lưu.", value, Separator));
            return;
        }
        var list = GetStrings(key);
        if (!allowDuplicate && list.Any(s => string.Equals(s, value, Comparison(ignoreCase)))) return;
        list.Add(value);
        SaveStrings(key, list.ToArray());
    }

    public static void RemoveString(string key, string value, bool removeAll = true, bool ignoreCase = false)
    {
        if (string.IsNullOrEmpty(value)) return;
        var list = GetStrings(key);
        var comparison = Comparison(ignoreCase);
        if (removeAll) list.RemoveAll(s => string.Equals(s, value, comparison));
        else
        {
            // List.Remove would compare by exact text only, so the first match is looked up by
            // index to honour ignoreCase.
            int index = list.FindIndex(s => string.Equals(s, value, comparison));
            if (index >= 0) list.RemoveAt(index);
        }
        SaveStrings(key, list.ToArray());
    }

    /// <summary>
    /// The suffix lets one key hold both a list and a stamp: "gift" keeps its list under "gift" and
    /// its time under "gift_TIME".
    /// </summary>
    public static string GetTimeKey(string key) => key + "_TIME";

    /// <summary>Stores the current UTC time under the key's time key, then flushes.</summary>
    public static void SaveTime(string key)
    {
        Preferences.SetString(GetTimeKey(key), ToStamp(GameClock.UtcNow));
        Preferences.Save();
    }

    public static bool HasTimeKey(string key) => Preferences.HasKey(GetTimeKey(key));

    /// <summary>The stored time, or <see cref="DateTime.MinValue"/> when none parses.</summary>
    public static DateTime GetSavedTime(string key)
    {
        if (!HasTimeKey(key)) return DateTime.MinValue;
        return TryParseStamp(Preferences.GetString(GetTimeKey(key), ""), out var time) ? time : DateTime.MinValue;
    }

    /// <summary>
    /// Whether a stamp is stored; <paramref name="remaining"/> is the duration left (never below 0) and
    /// <paramref name="done"/> whether it has passed (true when no stamp is stored).
    /// </summary>
    public static bool CheckTime(string key, float durationSeconds, out float remaining, out bool done)
    {
        var saved = GetSavedTime(key);
        // MinValue stands for a missing key and for text that does not parse, so both count as
        // done with nothing remaining.
        if (saved == DateTime.MinValue)
        {
            remaining = 0f;
            done = true;
            return false;
        }
        // With a duration of 60, a stamp 40 seconds old gives 20 remaining and not done; at 60
        // seconds or more it gives 0 and done.
        double elapsed = (GameClock.UtcNow - saved).TotalSeconds;
        remaining = (float)Math.Max(0d, durationSeconds - elapsed);
        done = elapsed >= durationSeconds;
        return true;
    }

    /// <summary>
    /// Gives 0 both when the time has run out and when no stamp is stored; call CheckTime to tell
    /// the two apart.
    /// </summary>
    public static float GetRemainingTime(string key, float durationSeconds)
    {
        CheckTime(key, durationSeconds, out float remaining, out _);
        return remaining;
    }

    public static bool IsTimeDone(string key, float durationSeconds)
    {
        CheckTime(key, durationSeconds, out _, out bool done);
        return done;
    }

    public static void DeleteTime(string key)
    {
        Preferences.DeleteKey(GetTimeKey(key));
        Preferences.Save();
    }

    /// <summary>The decimal text of the packed UTC form of <paramref name="utc"/>.</summary>
    public static string ToStamp(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stamp written by <see cref="ToStamp"/>; false for empty or foreign text.</summary>
    public static bool TryParseStamp(string? text, out DateTime utc)
    {
        utc = DateTime.MinValue;
        if (string.IsNullOrEmpty(text) ||
            !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long packed)) return false;
        try
        {
            // FromBinary throws ArgumentException when the number holds ticks outside the DateTime
            // range; utc then still has the MinValue set at the top.
            utc = DateTime.FromBinary(packed);
            // ToStamp writes UTC kind, but a number packed from a local time also parses, and is
            // converted so that subtracting it from UtcNow stays correct.
            if (utc.Kind == DateTimeKind.Local) utc = utc.ToUniversalTime();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Ordinal comparison keeps matching independent of the device's culture.
    /// </summary>
    private static StringComparison Comparison(bool ignoreCase) =>
        ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
}
