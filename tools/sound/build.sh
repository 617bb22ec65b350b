#!/usr/bin/env bash
# Synthesises the game's music loop and sound effects into game/Content/Audio once; the files are committed.
# Needs sox and oggenc (Debian: sox, vorbis-tools). Run from the repository root: bash tools/sound/build.sh
# Effects are short mono 16-bit WAV at 22.05 kHz, each named exactly after its sound type; the music is an Ogg loop.
set -euo pipefail
out_sfx="game/Content/Audio/SFX"
out_bgm="game/Content/Audio/BGM"
mkdir -p "$out_sfx" "$out_bgm"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
rate=22050

# Peak level of each effect: frequent small sounds sit well below the music, rewards stand out.
declare -A peak=(
  [SFX_PlayerStep]=-14 [SFX_BTNCommon_Up]=-12 [SFX_BTNCommon_Down]=-12 [ui_egg_open_random_tick]=-14
  [SFX_RecordStart]=-9 [SFX_RecordEnd]=-9 [SFX_Coin_collect]=-9 [SFX_poke]=-8 [SFX_PaperShow]=-8
  [poke_voice_1]=-8 [poke_voice_2]=-8 [poke_voice_3]=-8 [poke_voice_4]=-8 [SFXJump]=-9
  [SFX_AdoptComplete]=-3 [SFX_UnlockAnimal]=-3 [ui_egg_open_result]=-3
)
level() { echo "${peak[$1]:--5}"; }

# gen NAME SOX-ARGS...: one effect from a single sox synth line, faded, normalised to its peak level.
gen() {
  local name=$1; shift
  sox -n -r $rate -c 1 -b 16 "$work/$name.raw.wav" "$@"
  sox "$work/$name.raw.wav" "$out_sfx/$name.wav" norm "$(level "$name")"
}
# seq NAME PART...: effects played one after another (each part a file in $work).
seq_() {
  local name=$1; shift
  sox "$@" "$work/$name.raw.wav"
  sox "$work/$name.raw.wav" "$out_sfx/$name.wav" norm "$(level "$name")"
}
part() { local file=$1; shift; sox -n -r $rate -c 1 -b 16 "$work/$file.wav" "$@"; }

gen SFX_PlayerStep synth 0.07 brownnoise lowpass 500 fade q 0.005 0.07 0.05
gen SFX_BTNCommon_Up synth 0.09 sine 700-1100 fade q 0.004 0.09 0.05
gen SFX_BTNCommon_Down synth 0.09 sine 900-560 fade q 0.004 0.09 0.05
part buy1 synth 0.07 square 1318 fade q 0.003 0.07 0.02 vol 0.5
part buy2 synth 0.28 sine 1760 sine 2637 remix - fade q 0.003 0.28 0.2
seq_ SFX_Buy "$work/buy1.wav" "$work/buy2.wav"
gen SFX_PaperShow synth 0.28 pinknoise highpass 1500 lowpass 6000 fade h 0.08 0.28 0.18
part ua1 synth 0.1 pluck C5
part ua2 synth 0.1 pluck E5
part ua3 synth 0.1 pluck G5
part ua4 synth 0.35 pluck C6 fade q 0 0.35 0.25
seq_ SFX_UnlockAnimal "$work/ua1.wav" "$work/ua2.wav" "$work/ua3.wav" "$work/ua4.wav"
gen SFX_RecordStart synth 0.16 sine 620-940 fade q 0.005 0.16 0.04
gen SFX_RecordEnd synth 0.16 sine 940-620 fade q 0.005 0.16 0.04
part ac1 synth 0.12 pluck G4
part ac2 synth 0.12 pluck C5
part ac3 synth 0.12 pluck E5
part ac4 synth 0.7 pluck C5 pluck E5 pluck G5 pluck C6 remix - fade q 0 0.7 0.5
seq_ SFX_AdoptComplete "$work/ac1.wav" "$work/ac2.wav" "$work/ac3.wav" "$work/ac4.wav"
gen SFX_poke synth 0.22 sine 420-180 tremolo 18 60 fade q 0.003 0.22 0.1
part ch1 synth 0.07 square 760-520 lowpass 2500 fade q 0.003 0.07 0.03
part ch2 synth 0.05 square 0 vol 0
part ch3 synth 0.09 square 820-480 lowpass 2500 fade q 0.003 0.09 0.04
seq_ ui_shop_egg_chicken "$work/ch1.wav" "$work/ch2.wav" "$work/ch3.wav"
part cr1 synth 0.05 whitenoise highpass 1200 fade q 0.001 0.05 0.04
part cr2 synth 0.14 sine 300-900 fade q 0.002 0.14 0.1
seq_ ui_shop_egg_open "$work/cr1.wav" "$work/cr2.wav"
gen poke_voice_1 synth 0.18 sine 600-900 tremolo 22 40 fade q 0.01 0.18 0.06
gen poke_voice_2 synth 0.2 sine 800-1200 tremolo 26 40 fade q 0.01 0.2 0.06
gen poke_voice_3 synth 0.16 sine 1000-700 tremolo 20 40 fade q 0.01 0.16 0.06
gen poke_voice_4 synth 0.22 sine 500-1000 tremolo 30 50 fade q 0.01 0.22 0.08
gen ui_egg_appear_full_screen synth 0.7 sine 400-1600 sine 600-2400 remix - tremolo 12 40 fade h 0.05 0.7 0.3
gen ui_egg_appear_full_screen_poof synth 0.35 brownnoise lowpass 900 fade q 0.005 0.35 0.3
gen ui_egg_open_random_tick synth 0.03 sine 2000 fade q 0.001 0.03 0.025
gen ui_egg_open_result synth 0.8 pluck C5 pluck E5 pluck G5 pluck C6 remix - fade q 0 0.8 0.5
part co1 synth 0.06 sine 1568 fade q 0.002 0.06 0.02
part co2 synth 0.16 sine 2093 fade q 0.002 0.16 0.12
seq_ SFX_Coin_collect "$work/co1.wav" "$work/co2.wav"
part hb1 synth 0.1 pluck E5
part hb2 synth 0.1 pluck G5
part hb3 synth 0.3 pluck C6 fade q 0 0.3 0.2
seq_ animal_place_at_suitable_habitat "$work/hb1.wav" "$work/hb2.wav" "$work/hb3.wav"
gen SFXJump synth 0.16 sine 300-900 fade q 0.005 0.16 0.06
part oe1 synth 0.2 pinknoise highpass 800 fade h 0.05 0.2 0.12 vol 0.6
part oe2 synth 0.25 sine 1320 sine 1980 remix - fade q 0.002 0.25 0.2
seq_ SFXOpenEggUI "$work/oe1.wav" "$work/oe2.wav"

# Music: eight bars of a music-box tune over C, Am, F, G at 0.45 s a beat, with arpeggios and bass. The loop is
# rendered three times with reverb and the middle copy kept, so the reverb tail wraps round seamlessly.
beat=0.45
chords=(C Am F G C Am F G)
melody=("E5 G5 A5 G5" "E5 C5 E5 -" "F5 A5 C6 A5" "G5 - D5 -" "E5 G5 C6 B5" "A5 G5 E5 -" "F5 E5 D5 F5" "D5 F5 D5 B4")
declare -A arp=([C]="C4 E4 G4 E4" [Am]="A3 C4 E4 C4" [F]="F3 A3 C4 A3" [G]="G3 B3 D4 B3")
declare -A bass=([C]="C2 G2" [Am]="A2 E2" [F]="F2 C3" [G]="G2 D3")
mrate=44100
beats=()
n=0
for bar in 0 1 2 3 4 5 6 7; do
  chord=${chords[$bar]}
  read -r -a mel <<<"${melody[$bar]}"
  read -r -a ar <<<"${arp[$chord]}"
  read -r -a bs <<<"${bass[$chord]}"
  for b in 0 1 2 3; do
    f="$work/beat$n.wav"
    layers=()
    sox -n -r $mrate -c 1 -b 16 "$work/a$n.wav" synth $beat pluck "${ar[$b]}" vol 0.22
    layers+=("$work/a$n.wav")
    if [ "${mel[$b]}" != "-" ]; then
      sox -n -r $mrate -c 1 -b 16 "$work/m$n.wav" synth $beat pluck "${mel[$b]}" vol 0.5
      layers+=("$work/m$n.wav")
    fi
    if [ $b -eq 0 ] || [ $b -eq 2 ]; then
      sox -n -r $mrate -c 1 -b 16 "$work/b$n.wav" synth $beat sine "${bs[$((b / 2))]}" fade q 0.01 $beat 0.3 vol 0.35
      layers+=("$work/b$n.wav")
    fi
    if [ ${#layers[@]} -gt 1 ]; then sox -m "${layers[@]}" "$f"; else cp "${layers[0]}" "$f"; fi
    beats+=("$f")
    n=$((n + 1))
  done
done
sox "${beats[@]}" "$work/loop.wav"
sox "$work/loop.wav" "$work/loop.wav" "$work/loop.wav" "$work/triple.wav"
len=$(sox --i -D "$work/loop.wav")
sox "$work/triple.wav" "$work/wet.wav" lowpass 3800 reverb 35 50 80 trim "$len" "$len" norm -4
oggenc -Q -q 3 -o "$out_bgm/BGM_Main.ogg" "$work/wet.wav"
echo "made $(ls "$out_sfx" | wc -l) effects and the music loop ($len s)"
