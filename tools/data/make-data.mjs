// Writes the game's data tables into game/Content/Data and prints the balance timeline.
// Run from the repository root: node tools/data/make-data.mjs
import { writeFileSync, mkdirSync, rmSync } from "node:fs";
import { dirname, join } from "node:path";
import { animals, lands, rarities } from "./animals.mjs";
import { texts, animalTexts, costumeTexts } from "./texts.mjs";
import { givenNames, top10ProNames, nicknames, petNames } from "./names.mjs";

const content = join(process.cwd(), "game", "Content");
function write(path, value) {
  const file = join(content, path + ".json");
  mkdirSync(dirname(file), { recursive: true });
  writeFileSync(file, JSON.stringify(value, null, 2) + "\n");
}

// Two significant figures, so prices read cleanly (486 -> 490, 12 345 -> 12 000).
function nice(x) {
  if (x < 10) return Math.max(1, Math.round(x));
  const p = Math.pow(10, Math.floor(Math.log10(x)) - 1);
  return Math.round(x / p) * p;
}

// Balance: prices grow by 1.62 an animal from 300 gold; an animal repays its price in 40 s of its own income at
// the start and in 4 h at the end (geometric in between), so the next price is always ~0.5 of the current
// animal's payback away.
const firstCost = 300, growth = 1.62, firstPayback = 40, lastPayback = 4 * 3600;
const catalogue = animals.map((a, i) => {
  const cost = nice(firstCost * Math.pow(growth, i));
  const payback = firstPayback * Math.pow(lastPayback / firstPayback, i / (animals.length - 1));
  const income = nice((cost / payback) * a.interval);
  return {
    ID: 10001 + i,
    AdoptCost: cost,
    EditCost: Math.max(50, nice(cost * 0.1)),
    Rarity: Math.floor(i / 10),
    Land: lands.indexOf(a.land),
    Income: income,
    IncomeInterval: a.interval,
    NameLocalKey: "ANIMAL_NAME_" + a.key,
    DescLocalKey: "ANIMAL_DESC_" + a.key,
    IconPath: "Art/Animals/Icon/" + a.name,
    IconShadowPath: "Art/Animals/Shadow/" + a.name,
    PrefabPath: "Prefabs/Animals/" + a.name,
    VoiceFileName: `voice_${10001 + i}_${a.name.toLowerCase()}.wav`,
  };
});
for (const a of catalogue) if (a.Land < 0 || a.IncomeInterval < 1) throw new Error("bad record " + a.ID);

rmSync(join(content, "Data", "Animal"), { recursive: true, force: true });
const assetPaths = [];
catalogue.forEach((record, i) => {
  const path = `Data/Animal/Assets/${record.ID}_${animals[i].name}`;
  write(path, record);
  assetPaths.push(path);
});
write("Data/Animal/AnimalData", { AnimalDataList: [], AnimalAssetList: assetPaths });

// Costumes: the two plain outfits are free; a suit costs gold and some need their animal first.
const costumeIds = ["Girl", "Boy", "BeeGirl", "BeeBoy", "ChickenGirl", "ChickenBoy", "CowGirl", "CowBoy",
  "PigGirl", "PigBoy", "TigerGirl", "TigerBoy"];
const suitPrice = { "": 0, Bee: 5000, Chicken: 20000, Cow: 80000, Pig: 300000, Tiger: 1500000 };
const suitAnimal = { "": 0, Bee: 0, Chicken: idOf("Duck"), Cow: idOf("MilkCow"), Pig: 0, Tiger: idOf("Tiger") };
function idOf(name) { return 10001 + animals.findIndex(a => a.name === name); }
const costumes = costumeIds.map((id, value) => {
  const suit = id.replace(/(Girl|Boy)$/, "");
  const key = id.toUpperCase();
  return {
    CostumeID: value,
    BuyCost: suitPrice[suit],
    NameLocalKey: "COSTUME_NAME_" + key,
    DescLocalKey: "COSTUME_DESC_" + key,
    IconPath: "Art/Player/Icon/" + id,
    SpriteLibraryPath: "Data/Player/Library/" + id,
    conditionAnimalID: suitAnimal[suit],
  };
});
write("Data/Costume/CostumeData", { CostumeDataList: costumes });

// Locale table: every key of the game's key list, the animals' and the costumes' keys.
const entries = [];
for (const [key, text] of Object.entries(texts)) entries.push({ key, text });
for (const [key, [name, desc]] of Object.entries(animalTexts)) {
  entries.push({ key: "ANIMAL_NAME_" + key, text: name });
  entries.push({ key: "ANIMAL_DESC_" + key, text: desc });
}
for (const [key, [name, desc]] of Object.entries(costumeTexts)) {
  entries.push({ key: "COSTUME_NAME_" + key, text: name });
  entries.push({ key: "COSTUME_DESC_" + key, text: desc });
}
write("Data/Locale/LocaleData", { locale: "en", entries });

// House levels: the index is the level; each raises every animal's income by its bonus.
const house = [
  [1, 0.0, 0, "A cosy tent to start your park."],
  [2, 0.1, 1500, "A little wooden cabin: +10% gold from every animal."],
  [3, 0.2, 12000, "A cottage with a garden: +20% gold from every animal."],
  [4, 0.35, 80000, "A two-storey house: +35% gold from every animal."],
  [5, 0.5, 400000, "A big farmhouse: +50% gold from every animal."],
  [6, 0.75, 2000000, "A grand manor: +75% gold from every animal."],
  [7, 1.0, 10000000, "The Echo Zoo castle: double gold from every animal!"],
].map(([level, bonus, cost, description], i) => ({
  level, icon: `Art/World/House/Level_${i}`, coinSpawnBonusPercent: bonus, upgradeCost: cost, description,
}));
write("Data/House/HouseDatabase", { houses: house });

// Emoji table: two pictures per mood, in the order of the mood enumeration.
const moods = ["Happy", "Sad", "Angry", "Surprised", "Love", "Confused", "Tired", "Bored", "Scared", "Excited"];
write("Data/Emoji/EmojiDataBase", {
  SpriteEmojiDataList: moods.map((m, i) => ({ EmojiType: i, EmojiSprite: [`Art/Emoji/${m}_0`, `Art/Emoji/${m}_1`] })),
});

// Wardrobe items: id = index of the item's object on the character. TypeBuy: 0 free, 1 gold, 2 adverts.
const item = (kind, id, typeBuy, price) => ({ ID: id, Icon: `Art/Player/${kind}s/${kind}_${id}`, TypeBuy: typeBuy, Price: price });
write("Data/Inventory/Inventory", {
  _hatData: [item("Hat", 0, 0, 0), item("Hat", 1, 2, 2), item("Hat", 2, 1, 3000), item("Hat", 3, 1, 25000),
    item("Hat", 4, 2, 5), item("Hat", 5, 1, 500000)],
  _hipData: [item("Hip", 0, 0, 0), item("Hip", 1, 1, 2000), item("Hip", 2, 2, 3), item("Hip", 3, 1, 15000),
    item("Hip", 4, 2, 5), item("Hip", 5, 1, 250000)],
});

write("Data/Names/NameTables", { givenNames, top10ProNames, fakeRankingNames90: nicknames, PET_NAME_POOL: petNames });

// Balance timeline: a new game (1000 gold, the first animal from the free tutorial egg) adopting every animal from
// the collection in order as soon as it can pay, with every animal at home and no house bonus, coins picked up
// at once. Eggs, the house and offline gold only make it faster.
let t = 0, gold = 1000, gps = catalogue[0].Income / catalogue[0].IncomeInterval;
const rows = [[catalogue[0].ID, animals[0].name, rarities[0], 0, catalogue[0].Income, catalogue[0].IncomeInterval, 0]];
for (let i = 1; i < catalogue.length; i++) {
  const a = catalogue[i];
  const wait = Math.max(0, (a.AdoptCost - gold) / gps);
  t += wait;
  gold += wait * gps - a.AdoptCost;
  gps += a.Income / a.IncomeInterval;
  rows.push([a.ID, animals[i].name, rarities[a.Rarity], a.AdoptCost, a.Income, a.IncomeInterval, t]);
}
const fmt = s => s < 120 ? `${s.toFixed(0)} s` : s < 7200 ? `${(s / 60).toFixed(1)} min` : `${(s / 3600).toFixed(2)} h`;
console.log("id     name        rarity  price        income/tick  every  adopted at");
for (const [id, name, rarity, cost, income, interval, at] of rows)
  console.log(`${id}  ${name.padEnd(10)}  ${rarity.padEnd(6)}  ${String(cost).padStart(11)}  ${String(income).padStart(11)}  ${String(interval).padStart(4)} s  ${fmt(at)}`);
console.log(`park at the end: ${gps.toFixed(0)} gold/s`);
