// Name tables of the simulated friends. No name holds a comma: liked names are kept in a comma-separated list.
// The ten pro names: four given names, Mobrisa (index 4), three given names, Quillamor (index 8), one given name.
export const givenNames = ["Emma", "Liam", "Olivia", "Noah", "Sophie", "Lucas", "Mia", "Leo"];
/**
 * Each given name is used once by index, so renaming one above changes it here as well, while
 * reordering them moves pro names to other places. After Mobrisa the positions run one ahead:
 * givenNames[4] sits at index 5.
 */
export const top10ProNames = [
  givenNames[0], givenNames[1], givenNames[2], givenNames[3], "Mobrisa",
  givenNames[4], givenNames[5], givenNames[6], "Quillamor", givenNames[7],
];

/**
 * Holds exactly 90 distinct names, matching the key fakeRankingNames90 under which make-data.mjs
 * writes them; replace a name rather than dropping it to keep that count.
 */
export const nicknames = [
  "MochiMimi", "CocoBean", "PandaPip", "Shadow94", "BunnyBop", "HoneyPaws", "SunnyHop", "TofuTail", "PeachyPuff",
  "KiwiKit", "MangoMoo", "BubbleBee", "CloudNine", "PuddingPop", "SprinkleSky", "WaffleWag", "JellyJam",
  "MintyMoon", "CookieCrumb", "PixelPaw", "LuckyLlama", "ZippyZebra", "FuzzyFern", "NoodleNose", "BerryBlush",
  "CandyComet", "DaisyDash", "MapleMuffin", "PepperPounce", "ToastyToes", "SnowySnout", "GingerGlow",
  "ChirpyChip", "MarbleMew", "OliveOink", "RubyRoar", "SaltySeal", "TwinkleToad", "VelvetVole", "WiggleWorm",
  "YumiYak", "AcornAce", "BiscuitBoo", "CherryChomp", "DumplingDuck", "EchoEcho", "FluffyFox", "GummyGoat",
  "HappyHippo", "IcyIgloo", "JollyJay", "KoalaKoo", "LemonLark", "MarshMole", "NuttyNewt", "OtterOops",
  "PoppyPanda", "QuackQueen", "RollyRabbit", "SleepySloth", "TigerTot", "UmbraOwl", "VanillaVixen",
  "WhiskerWhiz", "YodelYeti", "ZestyZoo", "Starlight", "Blossom", "Pebbles", "Nimbus", "Sprout", "Comet",
  "Bubbles7", "Tiger88", "Moonbeam", "Pumpkin", "Clover21", "Maple", "Snickers", "Hopscotch", "Ziggy",
  "Bamboo", "Jellybean", "Tinkerbell", "Meadowlark", "Fizzle", "Cupcake99", "Rainbow", "Marshmallow", "Noodle",
];

/**
 * Fifty distinct names, written as PET_NAME_POOL. Distinct holds within this list only: Noodle,
 * Sprout, Maple, Pumpkin, Ziggy and Marshmallow are nicknames too, so a name alone does not tell
 * which table it came from.
 */
export const petNames = [
  "Mochi", "Biscuit", "Pudding", "Peanut", "Noodle", "Pickle", "Waffle", "Muffin", "Cookie", "Dumpling",
  "Bean", "Nugget", "Tofu", "Sprout", "Button", "Pebble", "Maple", "Ginger", "Honey", "Coco",
  "Olive", "Peach", "Plum", "Kiwi", "Mango", "Pepper", "Toffee", "Caramel", "Sesame", "Marshmallow",
  "Bubbles", "Snowball", "Pumpkin", "Acorn", "Clover", "Daisy", "Poppy", "Sunny", "Ziggy", "Bingo",
  "Taco", "Nacho", "Jelly", "Sushi", "Latte", "Popcorn", "Cupcake", "Sprinkles", "Fudge", "Pretzel",
];
