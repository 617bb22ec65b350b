/*
 * Maps a scene name to the record of what that scene must show, so that a bench run can be judged
 * by data instead of by a test of its own. The strings are compared with what the UI probe
 * reports, and the record's `Shortfalls` turns each mismatch into a line of text. The lists are
 * minimums: a button, label or keeper that an entry leaves out is not checked, and may be present
 * or absent without failing.
 */
using static Desktop.Tests.Benches.BenchExpectation;

namespace Desktop.Tests.Benches;

/// <summary>What each scene behind <c>--scene</c> is there to show, by scene name.</summary>
internal static class BenchExpectations
{
    /// <summary>
    /// These shared arrays must stay above `ByScene`, because static fields are initialised from
    /// top to bottom and a spread of one that is still null would throw. Entries that name an array
    /// directly hold the same instance, so it must not be changed at run time.
    /// </summary>
    private static readonly string[] HudButtons =
    [
        "Settings Button", "Collection Button", "Camp Shop Button", "Area Shop Button", "Costume Button",
        "Ranking Button", "Magnet Button",
    ];

    /// <summary>
    /// Spread after `HudButtons` where a scene should offer both sets. No name occurs in both, so
    /// each of the eleven is wanted once.
    /// </summary>
    private static readonly string[] KeeperButtons = ["Interact Button", "Pick Button", "Info Button", "Emoji Button"];

    /// <summary>
    /// Matched against texts over the world, not against UI labels. Matching is exact and
    /// case-sensitive, so a sign reading "Meadow 2" would not satisfy "Meadow".
    /// </summary>
    private static readonly string[] Lands = ["Meadow", "Frost", "Volcano", "Dune", "Terra", "Sanctum", "Gloom"];

    /// <summary>
    /// Keys are compared ordinally, so a lookup must use the exact case and spaces. The indexer
    /// form lets a repeated key silently replace the earlier entry. A repeated button is a count:
    /// five "Buy" entries need at least five reachable buttons of that name, while repeating a
    /// label adds nothing. "Hearts: *" accepts any text starting with "Hearts: ". `Pictures(3)`
    /// passes with three or more sprites, but `Animals(10)` fails with nine or eleven. Both only
    /// build a delegate here, and the scene is counted when `Shortfalls` calls it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, BenchExpectation> ByScene =
        new Dictionary<string, BenchExpectation>(StringComparer.Ordinal)
        {
            ["Demo"] = new() { WorldLabels = ["Echo Zoo", "a tiny pet park"], World = [Pictures(3)] },
            ["UiSample"] = new()
            {
                Buttons = ["Row 1", "Row 2", "Row 3"],
                Labels = ["Tap a row, drag the list or open Settings.*", "#0001  Panda"],
            },
            ["World Demo"] = new() { WorldLabels = ["World Demo", "arrows / WASD: walk*"], World = [Pictures(5)] },
            ["Content Gallery"] = new() { WorldLabels = ["Echo Zoo content"], World = [Pictures(20)] },
            ["UI Kit"] = new()
            {
                Buttons = ["Green Button", "Blue Button", "Orange Button", "Red Button", "Settings Button"],
                Labels = ["Adopt", "Watch Ad", "Buy 1,500"],
            },
            ["List Sample"] = new() { Labels = ["Mode: Observable   Total items: 10000", "Player 0", "Active views: *"] },
            ["BindingsObservableFeatures"] = new() { Labels = ["<b>Observable features</b>", "Score: 0", "Name: Vessom_Tester"] },
            ["BindingsBinderUsage"] = new() { Buttons = ["ButtonClick"], Labels = ["<b>Attribute binder</b>", "selfRigidbody: *"] },
            ["BindingsPlayerPanel"] = new() { Labels = ["<b>Player bindings</b>", "75 / 100", "<b>Inspector bindings</b>"] },
            ["FrameworkSample"] = new() { Labels = ["Framework sample", "Open popup (fade)", "Show alert", "Switch language"] },
            ["SdkPopups"] = new() { Labels = ["SDK popups", "Age consent", "Option consent", "Rating", "Consent form"] },
            ["Ads"] = new() { Labels = ["Advert bench", "Interstitial", "Rewarded", "App open", "Banner", "Return to app"] },
            ["Park"] = new() { Buttons = HudButtons, WorldLabels = [.. Lands, "Mochi", "Biscuit"], World = [Animals(10)] },
            ["Park Areas"] = new() { Labels = ["120,000"], WorldLabels = ["Jungle Camp", "Forest Camp", "My House"], World = [Animals(6)] },
            ["Park House"] = new() { Buttons = ["Upgrade Button", "Close"], Labels = ["My House", "Upgrade"], World = [Animals(3)] },
            ["Park Full"] = new() { Buttons = HudButtons, WorldLabels = Lands, World = [Animals(30)] },
            ["EggOpening"] = new() { Labels = ["Your egg is hatching!"] },
            ["EggReveal"] = new() { Buttons = ["Continue"], Labels = ["Bunny"] },
            ["AdoptView"] = new() { Buttons = ["GoOn"], Labels = ["Name your new friend", "Type a name"] },
            ["EggDealer"] = new()
            {
                Buttons = ["Buy", "Buy", "Buy", "Buy", "Buy", "Close"],
                Labels = ["Egg Dealer", "Normal", "Rare", "Epic", "Legendary", "Mythic"],
            },
            ["Player Park"] = new() { Buttons = [.. HudButtons, .. KeeperButtons], WorldLabels = ["EGG DEALER", "Biscuit"], Keeper = true },
            ["Character Choice"] = new() { Buttons = ["Girl Button", "Boy Button", "Confirm"], Labels = ["Choose your keeper", "Your name"] },
            ["Tutorial Step"] = new() { Buttons = ["Shade"], Labels = ["Welcome to Echo Zoo!*"], Keeper = true },
            ["Collection"] = new()
            {
                Buttons = ["Filter All", "Filter Meadow", "Filter Frost", "Cell 0", "Cell 9"],
                Labels = ["Collection", "Bunny", "RE-RECORD"],
            },
            ["Wardrobe"] = new()
            {
                Buttons = ["Tab Outfits", "Tab Hip", "Tab Hats", "Costume Cell", "Costume Cell", "Close"],
                Labels = ["Wardrobe", "Outfits", "OWNED"],
            },
            ["Rate Us"] = new() { Buttons = ["Star 1", "Star 5"], Labels = ["Enjoying Echo Zoo?"] },
            ["Ranking"] = new() { Buttons = ["Like", "Visit"], Labels = ["Friends Ranking", "Hearts: *"] },
            ["Friend World"] = new() { Buttons = ["Back Button"], Labels = ["A friend's park"], WorldLabels = Lands, Keeper = true },
            ["Hud"] = new() { Buttons = [.. HudButtons, .. KeeperButtons], Labels = ["Zoo", "Shop", "Lands", "Style", "Friends"], Keeper = true },
            ["Settings"] = new()
            {
                Buttons = ["Close Button", "Rate Button", "Quit Button"],
                Labels = ["Settings", "Music", "Sound effects", "Resolution", "Full screen", "Language"],
            },
            ["Focus View"] = new()
            {
                Buttons = ["Focus Button", "Exit Focus Button"],
                Labels = ["Focus", "Biscuit", "Exit"],
                WorldLabels = ["Biscuit"],
                Keeper = true,
            },
            ["Notices"] = new() { Labels = ["There is no animal nearby.", "Coming Soon!!!"], Keeper = true },
            ["Stress"] = new() { World = [Pictures(2000)] },
        };
}
