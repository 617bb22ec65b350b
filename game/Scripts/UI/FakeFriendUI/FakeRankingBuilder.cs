/*
 * Joins two generated groups of rows with the player's row and returns them sorted, together with
 * the player's 1-based rank. BuildFullRankingWithPlayer goes through BuildProPlayerData, which
 * loads, advances and saves the stored rows; GetCurrentRankingWithoutUpdate takes the stored rows
 * as they are and creates them only when no text is saved. Both end in BuildRankingWithPlayer,
 * which chooses the player's hearts. Two Preferences keys carry the state from one run to the
 * next. Rows are structs, so a changed copy must be written back to its list.
 */
using EchoEngine;

/// <summary>
/// Makes the simulated leaderboard: ten stored "pro" players whose hearts grow a little on every rebuild, ninety
/// casual players drawn afresh each time, and the player's row placed in the lower middle (55 % to 80 % down).
/// Every sort is by hearts, highest first, and stable.
/// </summary>
public static class FakeRankingBuilder
{
    /// <summary>
    /// The flag and the data belong together: BuildProPlayerData reuses the stored rows only when
    /// the flag is 1 and the text is not empty.
    /// </summary>
    public const string KEY_PRO_PLAYERS_BUILT = "FAKE_RANKING_PRO_PLAYERS_BUILT";
    public const string KEY_PRO_PLAYERS_DATA = "FAKE_RANKING_PRO_PLAYERS_DATA";
    public const string Quillamor = "Quillamor";
    public const string Mobrisa = "Mobrisa";
    public const int MaxProHeart = 10000;
    public const int MinProHeart = 2500;

    private static List<string>? s_top10ProNames;
    private static List<string>? s_fakeRankingNames90;

    /// <summary>Ten names: four given names, <see cref="Mobrisa"/>, three given names, <see cref="Quillamor"/>, one given name.</summary>
    public static IReadOnlyList<string> top10ProNames => s_top10ProNames ??= new List<string>(NameTables.Shipped.top10ProNames);

    /// <summary>Ninety distinct playful nicknames.</summary>
    public static IReadOnlyList<string> fakeRankingNames90 =>
        s_fakeRankingNames90 ??= new List<string>(NameTables.Shipped.fakeRankingNames90);

    /// <summary>The envelope of the stored JSON.</summary>
    [Serializable]
    public sealed class FriendUIDataListWrapper
    {
        public List<FriendUIData> list = new();
    }

    /// <summary>
    /// Each call moves the stored rows on by one step, so call it only when hearts should grow;
    /// GetProPlayerData reads without advancing. Unreadable text loads as an empty list, which
    /// UpdateOnlyProPlayers replaces with ten new rows.
    /// </summary>
    public static List<FriendUIData> BuildProPlayerData()
    {
        if (Preferences.GetInt(KEY_PRO_PLAYERS_BUILT, 0) == 1 && HasSavedProPlayers())
        {
            var loaded = LoadProPlayers();
            UpdateOnlyProPlayers(ref loaded);
            SaveProPlayers(loaded);
            return loaded;
        }
        var created = CreateInitialProPlayers();
        SaveProPlayers(created);
        Preferences.SetInt(KEY_PRO_PLAYERS_BUILT, 1);
        Preferences.Save();
        return created;
    }

    public static List<FriendUIData> GetProPlayerData() =>
        HasSavedProPlayers() ? LoadProPlayers() : BuildProPlayerData();

    /// <summary>
    /// Hearts and avatars are drawn again on each call, so the same nickname can stand elsewhere
    /// next time, even when the pro rows have not moved.
    /// </summary>
    public static List<FriendUIData> BuildCasualPlayerData90()
    {
        var rows = new List<FriendUIData>(fakeRankingNames90.Count);
        foreach (var name in fakeRankingNames90) rows.Add(CreateCasualPlayer(name));
        return Sort(rows);
    }

    public static List<FriendUIData> BuildFullRankingWithPlayer(FriendUIData myData, out int myRank) =>
        BuildRankingWithPlayer(BuildProPlayerData(), BuildCasualPlayerData90(), myData, out myRank);

    public static List<FriendUIData> GetCurrentRankingWithoutUpdate(FriendUIData myData, out int myRank) =>
        BuildRankingWithPlayer(GetProPlayerData(), BuildCasualPlayerData90(), myData, out myRank);

    /// <summary>
    /// The player's row is a struct passed by value: the hearts chosen here appear only in the
    /// returned list, and the caller's copy keeps its own number.
    /// </summary>
    public static List<FriendUIData> BuildRankingWithPlayer(List<FriendUIData>? pro10, List<FriendUIData>? casual90,
        FriendUIData myData, out int myRank)
    {
        myRank = -1;
        var joined = new List<FriendUIData>((pro10?.Count ?? 0) + (casual90?.Count ?? 0) + 1);
        if (pro10 is not null) joined.AddRange(pro10);
        if (casual90 is not null) joined.AddRange(casual90);
        int n = joined.Count;
        // With nobody else to rank, the player is first and keeps their own hearts, raised to 0 if
        // negative.
        if (n == 0)
        {
            myData.totalHeart = Math.Max(myData.totalHeart, 0);
            myRank = 1;
            return new List<FriendUIData> { myData };
        }

        var sorted = Sort(joined);
        // Picks the place p to aim for. With 100 other rows lo is 55 and hi is 80, and the + 1 is
        // there because Random.Range leaves out its upper bound for integers.
        int lo = Math.Clamp(RoundHalfEven(n * 0.55f), 2, n);
        int hi = Math.Clamp(RoundHalfEven(n * 0.8f), 2, n);
        int p = Random.Range(lo, hi + 1);
        int k = Math.Clamp(p - 1, 0, n - 1);
        // These are the hearts of the two neighbours that the player should fit between, at places
        // p - 1 and p before the player is added.
        int a = sorted[Math.Max(k - 1, 0)].totalHeart;
        int b = sorted[k].totalHeart;
        int low = Math.Min(a, b), high = Math.Max(a, b);
        int d = low;
        // A gap under 3 leaves too little room for a draw, so the lower neighbour's hearts are
        // used.
        if (high - low >= 3) d = Random.Range(low, high);
        // Pulls the draw a quarter of the way towards the player's real hearts without leaving the
        // gap. Between 440 and 450, a draw of 445 with 2500 real hearts gives about 959, which is
        // cut to 450.
        if (myData.totalHeart > 0) d = Math.Clamp(RoundHalfEven(d * 0.75f + myData.totalHeart * 0.25f), low, high);
        myData.totalHeart = Math.Max(d, 0);
        // Added last on purpose: the stable sort puts the player below rows with equal hearts. At
        // 450 in the example above, the player lands just under the upper neighbour, at place p.
        sorted.Add(myData);
        var result = Sort(sorted);
        myRank = GetPlayerRank(result, myData.name, myData.avatar, myData.world);
        return result;
    }

    /// <summary>
    /// Finds the first row where name, avatar and world all match and returns its 1-based place, or
    /// -1 if there is none. Hearts are left out because the builder changes them.
    /// </summary>
    public static int GetPlayerRank(List<FriendUIData>? list, string playerName, string avatar, int world)
    {
        if (list is null) return -1;
        for (int i = 0; i < list.Count; i++)
        {
            var row = list[i];
            if (string.Equals(row.name, playerName, StringComparison.Ordinal)
                && string.Equals(row.avatar, avatar, StringComparison.Ordinal) && row.world == world)
                return i + 1;
        }
        return -1;
    }

    public static List<FriendUIData> GetTop3Players(List<FriendUIData>? allPlayers) =>
        allPlayers is null || allPlayers.Count == 0 ? new List<FriendUIData>() : allPlayers.GetRange(0, Math.Min(3, allPlayers.Count));

    /// <summary>
    /// Together with GetTop3Players this splits a ranking so that each row falls in exactly one
    /// part; with three rows or fewer this part is empty.
    /// </summary>
    public static List<FriendUIData> GetBottomPlayersWithoutTop3(List<FriendUIData>? allPlayers) =>
        allPlayers is null || allPlayers.Count <= 3 ? new List<FriendUIData>() : allPlayers.GetRange(3, allPlayers.Count - 3);

    public static List<FriendUIData> CreateInitialProPlayers()
    {
        // Shuffling 0 to 9 gives each of the ten pros a different world to start with.
        var worlds = Enumerable.Range(0, 10).ToList();
        Shuffle(worlds);
        var rows = new List<FriendUIData>(top10ProNames.Count);
        for (int i = 0; i < top10ProNames.Count; i++)
        {
            string name = top10ProNames[i];
            int hearts = name == Quillamor ? Random.Range(9300, 10001)
                : name == Mobrisa ? Random.Range(9000, 9701)
                : Random.Range(3000, 8500);
            string avatar = Random.Range(0, 12).ToString(System.Globalization.CultureInfo.InvariantCulture);
            rows.Add(new FriendUIData(name, hearts, avatar, i < worlds.Count ? worlds[i] : i, false));
        }
        rows = Sort(rows);
        // The starting ranges overlap, so Mobrisa may draw 9700 against 9300 for Quillamor; this
        // step brings Mobrisa back below.
        ForceTwoNamesAlwaysTop3(ref rows);
        return rows;
    }

    /// <summary>
    /// Expects the order of the last save, because the index passed to GetProHeartIncrease stands
    /// for the row's place. Hearts are then kept from MinProHeart to MaxProHeart, and about one row
    /// in twelve moves to a world from 2 to 7.
    /// </summary>
    public static void UpdateOnlyProPlayers(ref List<FriendUIData> list)
    {
        if (list is null || list.Count == 0)
        {
            list = CreateInitialProPlayers();
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            var row = list[i];
            row.totalHeart = Math.Min(row.totalHeart + GetProHeartIncrease(row.name, i), MaxProHeart);
            if (row.totalHeart <= MinProHeart) row.totalHeart = MinProHeart;
            if (Random.Value < 0.08f) row.world = Random.Range(2, 8);
            list[i] = row;
        }
        list = Sort(list);
        ForceTwoNamesAlwaysTop3(ref list);
    }

    /// <summary>
    /// Expects rows sorted highest first, since it reads the best two others from the front of the
    /// rest. The list stays as it is when it has fewer than three rows or lacks either name.
    /// </summary>
    public static void ForceTwoNamesAlwaysTop3(ref List<FriendUIData> list)
    {
        if (list is null || list.Count < 3) return;
        int qi = list.FindIndex(r => r.name == Quillamor);
        int mi = list.FindIndex(r => r.name == Mobrisa);
        if (qi < 0 || mi < 0) return;
        var q = list[qi];
        var m = list[mi];
        var rest = list.Where((_, i) => i != qi && i != mi).ToList();
        int top = rest.Count > 0 ? rest[0].totalHeart : 8500;
        int second = rest.Count > 1 ? rest[1].totalHeart : top - 50;
        // Hearts are only lifted towards the rivals, then held within limits: with a best rival of
        // 8000 and 9500 of its own, Quillamor keeps 9500.
        q.totalHeart = Math.Clamp(Math.Max(top + Random.Range(50, 120), q.totalHeart), 9000, 10000);
        m.totalHeart = Math.Clamp(Math.Max(second + Random.Range(10, 60), m.totalHeart), 8800, 9900);
        if (m.totalHeart >= q.totalHeart) m.totalHeart = Math.Max(q.totalHeart - Random.Range(10, 40), 8800);

        rest.Add(q);
        rest.Add(m);
        // Only these two rows make way: any other row that happens to share a special name stays with the others.
        var others = Sort(rest);
        // Remove compares all fields of the struct, so it finds the rows just added, which carry
        // the new hearts.
        others.Remove(q);
        others.Remove(m);
        var top3 = new List<FriendUIData> { q, m };
        if (others.Count > 0)
        {
            top3.Add(others[0]);
            others.RemoveAt(0);
        }
        // The three still need sorting: Mobrisa stops at 9900, while the third row may have up to
        // 10000 and then goes ahead.
        var result = Sort(top3);
        result.AddRange(Sort(others));
        list = result;
    }

    /// <summary>
    /// The two special names have their own ranges. For the others a lower place tends to earn
    /// more, from 5 to 19 at index 0 up to 16 to 44 at index 9, so the field slowly closes up.
    /// </summary>
    public static int GetProHeartIncrease(string playerName, int currentIndex)
    {
        if (playerName == Quillamor) return Random.Range(15, 36);
        if (playerName == Mobrisa) return Random.Range(12, 32);
        return currentIndex switch
        {
            0 => Random.Range(5, 20),
            1 => Random.Range(6, 22),
            2 => Random.Range(8, 24),
            3 => Random.Range(10, 28),
            4 => Random.Range(10, 30),
            5 => Random.Range(12, 34),
            6 => Random.Range(12, 36),
            7 => Random.Range(14, 40),
            8 => Random.Range(15, 42),
            9 => Random.Range(16, 45),
            _ => Random.Range(10, 25),
        };
    }

    public static FriendUIData CreateCasualPlayer(string playerName)
    {
        int hearts = GenerateCasualHeart();
        string avatar = Random.Range(0, 20).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new FriendUIData(playerName, hearts, avatar, GenerateCasualWorld(), false);
    }

    /// <summary>
    /// One draw picks the bracket and a second the hearts within it. Of ninety players, about 40
    /// get under 450, 27 get 450 to 1399, 16 get 1400 to 3199 and 6 get 3200 or more.
    /// </summary>
    public static int GenerateCasualHeart()
    {
        float v = Random.Value;
        if (v < 0.45f) return Random.Range(20, 450);
        if (v < 0.75f) return Random.Range(450, 1400);
        if (v < 0.93f) return Random.Range(1400, 3200);
        return Random.Range(3200, 5200);
    }

    /// <summary>
    /// A negative world also keeps casual rows from matching in GetPlayerRank when the player's own
    /// world is 0 or higher.
    /// </summary>
    public static int GenerateCasualWorld() => -1;

    public static FriendUIData GetRandomCasualPlayerData() =>
        CreateCasualPlayer(fakeRankingNames90[Random.Range(0, fakeRankingNames90.Count)]);

    public static void Shuffle(List<int> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            // Swaps each position with itself or a later one, so entries already placed are not
            // moved again.
            int j = Random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void SaveProPlayers(List<FriendUIData> list)
    {
        Preferences.SetString(KEY_PRO_PLAYERS_DATA, ValueJson.ToJson(new FriendUIDataListWrapper { list = list }));
        Preferences.Save();
    }

    /// <summary>The stored pro rows; an empty list for missing, empty or damaged text.</summary>
    public static List<FriendUIData> LoadProPlayers()
    {
        string text = Preferences.GetString(KEY_PRO_PLAYERS_DATA, "");
        if (string.IsNullOrEmpty(text)) return new List<FriendUIData>();
        try
        {
            // Text that parses to nothing, or to an envelope without a list, also gives an empty
            // list, so callers never get null.
            return ValueJson.FromJson<FriendUIDataListWrapper>(text)?.list ?? new List<FriendUIData>();
        }
        catch (Exception e) when (e is ArgumentException or FormatException or Newtonsoft.Json.JsonException or InvalidOperationException)
        {
            return new List<FriendUIData>();
        }
    }

    /// <summary>
    /// Checks only that some text is stored, not that it can be read.
    /// </summary>
    public static bool HasSavedProPlayers() =>
        Preferences.HasKey(KEY_PRO_PLAYERS_DATA) && !string.IsNullOrEmpty(Preferences.GetString(KEY_PRO_PLAYERS_DATA, ""));

    public static void ResetProPlayerData()
    {
        Preferences.DeleteKey(KEY_PRO_PLAYERS_BUILT);
        Preferences.DeleteKey(KEY_PRO_PLAYERS_DATA);
        Preferences.Save();
    }

    /// <summary>
    /// Sorts again because the saved order puts the two special names in the first three even if
    /// another row has more hearts. With nothing stored, this call creates and saves the rows.
    /// </summary>
    public static List<FriendUIData> GetCurrentTop3ProPlayers() => Sort(GetProPlayerData()).Take(3).ToList();

    public static List<FriendUIData> GetCurrentTop10ProPlayers() => Sort(GetProPlayerData()).Take(10).ToList();

    /// <summary>By hearts, highest first; equal hearts keep their order.</summary>
    private static List<FriendUIData> Sort(List<FriendUIData> rows) => rows.OrderByDescending(r => r.totalHeart).ToList();

    /// <summary>
    /// Halves go to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14.
    /// </summary>
    private static int RoundHalfEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
