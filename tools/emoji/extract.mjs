// Writes chosen icons of the flat emoji set (npm package @iconify-json/fluent-emoji-flat, MIT) as SVG files.
// Usage: node extract.mjs <path to the package's icons.json> <picks.json> <out dir>
// picks.json maps an output name (a content path without extension) to an icon name of the set.
import { readFileSync, writeFileSync, mkdirSync } from "node:fs";
import { dirname, join } from "node:path";

const [iconsFile, picksFile, outDir] = process.argv.slice(2);
if (!iconsFile || !picksFile || !outDir) {
  console.error("usage: node extract.mjs icons.json picks.json outDir");
  process.exit(2);
}
const set = JSON.parse(readFileSync(iconsFile, "utf8"));
const picks = JSON.parse(readFileSync(picksFile, "utf8"));

function resolve(name) {
  if (set.icons[name]) return set.icons[name];
  const alias = set.aliases?.[name];
  if (alias) return { ...resolve(alias.parent), ...alias, body: resolve(alias.parent).body };
  return null;
}

let missing = 0;
for (const [out, name] of Object.entries(picks)) {
  if (out.startsWith("//")) continue;
  const icon = resolve(name);
  if (!icon) {
    console.error(`missing icon: ${name} (for ${out})`);
    missing++;
    continue;
  }
  const w = icon.width ?? set.width ?? 16, h = icon.height ?? set.height ?? 16;
  const left = icon.left ?? 0, top = icon.top ?? 0;
  let body = icon.body;
  if (icon.hFlip) body = `<g transform="translate(${w} 0) scale(-1 1)">${body}</g>`;
  const svg = `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="${left} ${top} ${w} ${h}">${body}</svg>`;
  const file = join(outDir, out + ".svg");
  mkdirSync(dirname(file), { recursive: true });
  writeFileSync(file, svg);
}
process.exit(missing ? 1 : 0);
