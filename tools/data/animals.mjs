// The animal roster in collection order (ids 10001...): rarity by position, ten of each; home land; tick interval.
export const lands = ["Meadow", "Frost", "Volcano", "Dune", "Terra", "Sanctum", "Gloom"];
/**
 * Order matters: make-data.mjs derives a rarity number as floor(position / 10) and uses it as an
 * index here, so positions 10 to 19 print as Rare.
 */
export const rarities = ["Normal", "Rare", "Epic"];

/**
 * Position sets the id and the price step: Goat at index 9 becomes 10010 with rarity 0, Fox at
 * index 10 becomes 10011 with rarity 1. Inserting an entry midway therefore renumbers all that
 * follow. The land must appear in lands and the interval be at least 1, or make-data.mjs throws.
 * Income scales with the interval, so a longer one pays more per tick at nearly the same rate:
 * Bunny earns 300 / 40 * 3 = 22.5, rounded to 23.
 */
export const animals = [
  // Normal
  { name: "Bunny", key: "BUNNY", land: "Meadow", interval: 3 },
  { name: "Cat", key: "CAT", land: "Meadow", interval: 3 },
  { name: "Dog", key: "DOG", land: "Meadow", interval: 4 },
  { name: "Duck", key: "DUCK", land: "Meadow", interval: 4 },
  { name: "Hamster", key: "HAMSTER", land: "Terra", interval: 3 },
  { name: "Sheep", key: "SHEEP", land: "Meadow", interval: 5 },
  { name: "Frog", key: "FROG", land: "Gloom", interval: 4 },
  { name: "Snail", key: "SNAIL", land: "Gloom", interval: 6 },
  { name: "Turtle", key: "TURTLE", land: "Dune", interval: 6 },
  { name: "Goat", key: "GOAT", land: "Sanctum", interval: 5 },
  // Rare
  { name: "Fox", key: "FOX", land: "Terra", interval: 6 },
  { name: "Horse", key: "HORSE", land: "Meadow", interval: 7 },
  { name: "MilkCow", key: "MILKCOW", land: "Meadow", interval: 8 },
  { name: "Owl", key: "OWL", land: "Gloom", interval: 7 },
  { name: "Parrot", key: "PARROT", land: "Volcano", interval: 6 },
  { name: "Penguin", key: "PENGUIN", land: "Frost", interval: 7 },
  { name: "Bear", key: "BEAR", land: "Terra", interval: 9 },
  { name: "Flamingo", key: "FLAMINGO", land: "Dune", interval: 8 },
  { name: "Reindeer", key: "REINDEER", land: "Frost", interval: 9 },
  { name: "Sloth", key: "SLOTH", land: "Volcano", interval: 10 },
  // Epic
  { name: "Lion", key: "LION", land: "Dune", interval: 10 },
  { name: "Tiger", key: "TIGER", land: "Volcano", interval: 10 },
  { name: "Elephant", key: "ELEPHANT", land: "Dune", interval: 12 },
  { name: "Gorilla", key: "GORILLA", land: "Volcano", interval: 12 },
  { name: "Panda", key: "PANDA", land: "Sanctum", interval: 12 },
  { name: "PolarBear", key: "POLARBEAR", land: "Frost", interval: 14 },
  { name: "Rhino", key: "RHINO", land: "Dune", interval: 14 },
  { name: "Hippo", key: "HIPPO", land: "Terra", interval: 15 },
  { name: "Eagle", key: "EAGLE", land: "Sanctum", interval: 15 },
  { name: "Walrus", key: "WALRUS", land: "Frost", interval: 18 },
];
