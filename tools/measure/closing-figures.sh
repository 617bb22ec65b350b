#!/usr/bin/env bash
# The closing figures of the whole game, taken from the program itself (see bench/README.md for how to read them).
#
#   tools/measure/closing-figures.sh start [RUNS]      cold start to the first playable frame: headless, window,
#                                                       and the window with the published (precompiled) program
#   tools/measure/closing-figures.sh frame             the full park's steady frame headless (BenchmarkDotNet)
#   tools/measure/closing-figures.sh window [SECONDS]  the full park in the window: fps and frame time percentiles,
#                                                       and the bare drawing yardstick at the same size
#   tools/measure/closing-figures.sh memory [MINUTES]  resident memory and managed heap while the park is played
#   tools/measure/closing-figures.sh drawing [SPRITES] [PIXELS] [PAIRS] [SECONDS]
#                                                       the Stress scene beside the bare drawing yardstick, in
#                                                       interleaved pairs: fps and engine CPU per frame, the ratio
#                                                       of each pair and the medians
#
# The window figures run under a virtual display (xvfb-run); each figure prints the machine's load beside it.
# Output goes to $OUT (default /tmp/echozoo-figures), one folder per figure.
set -euo pipefail

ROOT=${ROOT:-$(cd "$(dirname "$0")/../.." && pwd)}
OUT=${OUT:-/tmp/echozoo-figures}
SCREEN="-screen 0 1280x1024x24"
APP_BUILD="$ROOT/desktop/bin/Release/net10.0"
mkdir -p "$OUT"

load() { echo "load: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"; }

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2];
                                                else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# A copy of the built program, so a rebuild during a long run cannot change it under the running process.
app_copy() {
    dotnet build "$ROOT/desktop" -c Release -v q -nologo > "$OUT/build.log"
    rm -rf "$OUT/app" && cp -r "$APP_BUILD" "$OUT/app"
    APP="$OUT/app/EchoZoo.dll"
}

# services.json: the stand-ins answer at once and no consent form is due, so waits are the splash's own.
fast_services() {
    local kinds="consent.update consent.form consent.privacy_form analytics.dependencies remote.defaults remote.fetch
                 remote.activate attribution.start attribution.conversion app_events.init measurement.init"
    local calls="" k
    for k in $kinds; do calls="$calls${calls:+, }\"$k\": { \"latencyMs\": 0 }"; done
    echo "{ \"consentStatus\": \"not_required\", \"calls\": { $calls } }" > "$1/services.json"
}

# A returning player's folder: one headless session played, then the age question answered and the keeper chosen,
# as a player who came back would have them.
returning_folder() {
    local dir=$1
    rm -rf "$dir" && mkdir -p "$dir"
    fast_services "$dir"
    dotnet "$APP" --headless --seconds 40 --data-dir "$dir" > "$dir.prepare.log" 2>&1
    python3 - "$dir/prefs.json" <<'EOF'
import json, sys
path = sys.argv[1]
prefs = json.load(open(path))
prefs["app_age_consent_submited"] = {"t": "int", "v": 1}
prefs["IS_CHOOSE_CHARACTER"] = {"t": "int", "v": 1}
json.dump(prefs, open(path, "w"))
EOF
}

# One start: prints "<since start ms> <splash waits ms>" from the program's own line, or "- -".
one_start() {
    local log=$1; shift
    ECHOZOO_FRAME_STATS=1 "$@" > "$log" 2>&1 || true
    grep -o 'first playable frame after [0-9]* ms (splash waits [0-9]* ms)' "$log" |
        awk '{ print $5, $9 }' | head -1 | grep . || echo "- -"
}

figure_start() {
    local runs=${1:-5} dir="$OUT/start"
    rm -rf "$dir" && mkdir -p "$dir"
    app_copy
    returning_folder "$dir/returning"
    echo "cold start ($runs runs each): whole ms, splash waits ms, own cost ms; $(load)"
    # The program as shipped: published for the platform, precompiled.
    dotnet publish "$ROOT/desktop" -c Release -r linux-x64 --self-contained false -o "$OUT/published" -v q -nologo \
        > "$OUT/publish.log"
    local mode kind i
    for mode in headless window published; do
        for kind in fresh returning; do
            : > "$dir/$mode-$kind.txt"
            for i in $(seq 1 "$runs"); do
                local data="$dir/returning"
                if [ "$kind" = fresh ]; then data="$dir/fresh-$mode-$i"; mkdir -p "$data"; fast_services "$data"; fi
                local line
                if [ "$mode" = headless ]; then
                    line=$(one_start "$dir/$mode-$kind-$i.log" dotnet "$APP" --headless --seconds 40 --data-dir "$data")
                elif [ "$mode" = published ]; then
                    line=$(one_start "$dir/$mode-$kind-$i.log" xvfb-run -a -s "$SCREEN" \
                        dotnet "$OUT/published/EchoZoo.dll" --seconds 25 --data-dir "$data")
                else
                    line=$(one_start "$dir/$mode-$kind-$i.log" xvfb-run -a -s "$SCREEN" \
                        dotnet "$APP" --seconds 25 --data-dir "$data")
                fi
                echo "$line" | awk -v m="$mode" -v k="$kind" '$1 != "-" { printf "  %s %s: %d %d %d\n", m, k, $1, $2, $1 - $2 }'
                echo "$line" | awk '$1 != "-" { print $1 - $2 }' >> "$dir/$mode-$kind.txt"
            done
            echo "$mode $kind: median own cost $(median < "$dir/$mode-$kind.txt") ms ($(wc -l < "$dir/$mode-$kind.txt") runs)"
        done
    done
    load
}

figure_frame() {
    echo "full park steady frame (BenchmarkDotNet); $(load)"
    (cd "$ROOT" && dotnet run -c Release --project bench -- --filter '*FullParkFrameBenchmark*' --artifacts "$OUT/frame")
    load
}

figure_window() {
    local seconds=${1:-30} dir="$OUT/window"
    rm -rf "$dir" && mkdir -p "$dir/data"
    app_copy
    echo "full park in the window for $seconds s; $(load)"
    ECHOZOO_FRAME_STATS=1 xvfb-run -a -s "$SCREEN" dotnet "$APP" --scene "Park Full" --seconds "$seconds" \
        --data-dir "$dir/data" > "$dir/park.log" 2>&1
    grep -E 'whole run|frame to frame' "$dir/park.log" | sed 's/^.*\[Desktop\] /  park: /'
    # The same without the 60 fps cap: how fast the frame could go.
    ECHOZOO_UNCAPPED=1 ECHOZOO_FRAME_STATS=1 xvfb-run -a -s "$SCREEN" dotnet "$APP" --scene "Park Full" \
        --seconds "$seconds" --data-dir "$dir/data" > "$dir/park-uncapped.log" 2>&1
    grep -E 'whole run|frame to frame' "$dir/park-uncapped.log" | sed 's/^.*\[Desktop\] /  park uncapped: /'
    # The size the program gives its window on this screen, so the yardstick fills as many pixels.
    local size=576x1024
    (cd "$ROOT" && dotnet build bench/BareWindow -c Release -v q -nologo > "$dir/bare-build.log")
    local bare="$ROOT/bench/BareWindow/bin/Release/net10.0/BareWindow.dll" sprites
    for sprites in 1 2000; do
        xvfb-run -a -s "$SCREEN" dotnet "$bare" "$sprites" 96 "$seconds" 0 "${size%x*}" "${size#*x}" \
            > "$dir/bare-$sprites.log" 2>&1 || true
        grep -E 'whole run' "$dir/bare-$sprites.log" | sed "s/^/  bare $sprites sprites: /"
    done
    load
}

figure_memory() {
    local minutes=${1:-10} dir="$OUT/memory"
    rm -rf "$dir" && mkdir -p "$dir/data"
    app_copy
    echo "memory over $minutes minutes of play in the window; $(load)"
    xvfb-run -a -s "$SCREEN" "$0" _play "$minutes" "$dir"
    echo "  the program's own readout (managed heap, resident) at start, after warm-up and at the end:"
    local lines="$dir/heap.txt"
    grep -o 'managed heap .* MB, resident .* MB' "$dir/game.log" > "$lines" || true
    { head -1 "$lines"; sed -n '30p' "$lines"; tail -1 "$lines"; } | sed 's/^/    /'
    echo "  resident memory of the process from /proc (seconds, VmRSS kB, Pss kB, software GL libraries' Rss kB):"
    { head -1 "$dir/proc.txt"; sed -n '7p' "$dir/proc.txt"; tail -1 "$dir/proc.txt"; } | sed 's/^/    /'
    # What the window and software GL cost on their own: the bare drawing program's resident memory, and the
    # same park headless.
    (cd "$ROOT" && dotnet build bench/BareWindow -c Release -v q -nologo > "$dir/bare-build.log")
    xvfb-run -a -s "$SCREEN" bash -c "dotnet '$ROOT/bench/BareWindow/bin/Release/net10.0/BareWindow.dll' 1 96 8 0 576 1024 \
        > /dev/null 2>&1 & sleep 6; grep VmRSS /proc/\$!/status; wait" | sed 's/^/  bare window: /'
    mkdir -p "$dir/headless"
    dotnet "$APP" --headless --scene "Park Full" --seconds 86400 --data-dir "$dir/headless" > /dev/null 2>&1 &
    local pid=$!
    sleep 15
    echo "  the park headless after 15 s: $(grep VmRSS "/proc/$pid/status")"
    kill "$pid" 2>/dev/null || true
    load
}

# The Stress scene and bench/BareWindow draw the same jittered, height-sorted sprites in a window of the same size;
# runs alternate (bare, project, bare, ...) so that a machine whose speed drifts weighs on both alike.
figure_drawing() {
    local sprites=${1:-2000} pixels=${2:-96} pairs=${3:-5} seconds=${4:-9} dir="$OUT/drawing"
    rm -rf "$dir" && mkdir -p "$dir"
    app_copy
    (cd "$ROOT" && dotnet build bench/BareWindow -c Release -v q -nologo > "$dir/bare-build.log")
    local bare="$ROOT/bench/BareWindow/bin/Release/net10.0/BareWindow.dll" i
    echo "drawing $sprites sprites of $pixels px, $pairs pairs of $seconds s; $(load)"
    echo "  pair: bare fps, project fps, fps ratio; bare engine ms, project engine ms, engine ratio"
    : > "$dir/pairs.txt"
    for i in $(seq 1 "$pairs"); do
        xvfb-run -a -s "$SCREEN" dotnet "$bare" "$sprites" "$pixels" "$seconds" 0 576 1024 > "$dir/bare-$i.log" 2>&1 || true
        mkdir -p "$dir/data-$i"
        ECHOZOO_STRESS_SPRITES=$sprites ECHOZOO_STRESS_PIXELS=$pixels ECHOZOO_FRAME_STATS=1 ECHOZOO_UNCAPPED=1 \
            ECHOZOO_NO_MICROPHONE=1 xvfb-run -a -s "$SCREEN" dotnet "$APP" --scene Stress --seconds "$seconds" \
            --data-dir "$dir/data-$i" > "$dir/project-$i.log" 2>&1 || true
        local b p
        b=$(grep -o 'whole run: [0-9.]* fps; per frame: engine [0-9.]* ms' "$dir/bare-$i.log" | awk '{ print $3, $8 }')
        p=$(grep -o 'whole run: [0-9.]* fps; per frame: engine [0-9.]* ms' "$dir/project-$i.log" | awk '{ print $3, $8 }')
        [ -n "$b" ] && [ -n "$p" ] || { echo "  pair $i: a run gave no figures (see $dir)"; continue; }
        echo "$b $p" | awk -v i="$i" '{ printf "  %d: %s %s %.2f; %s %s %.2f\n", i, $1, $3, $3 / $1, $2, $4, $4 / $2 }'
        echo "$b $p" | awk '{ print $3 / $1, $4 / $2 }' >> "$dir/pairs.txt"
    done
    echo "  median fps ratio (project / bare): $(cut -d' ' -f1 "$dir/pairs.txt" | median | xargs printf '%.2f')"
    echo "  median engine ratio (project / bare): $(cut -d' ' -f2 "$dir/pairs.txt" | median | xargs printf '%.2f')"
    load
}

# Inside the virtual display: plays the full park with random walking and taps, sampling /proc every 10 s.
play() {
    local minutes=$1 dir=$2 seconds=$(( $1 * 60 + 20 ))
    ECHOZOO_FRAME_STATS=1 dotnet "$APP" --scene "Park Full" --seconds "$seconds" --data-dir "$dir/data" \
        > "$dir/game.log" 2>&1 &
    local pid=$! window="" keys=(Left Right Up Down a d w s) next=0 start=$SECONDS
    for _ in $(seq 1 50); do
        window=$(xdotool search --pid "$pid" 2>/dev/null | head -1 || true)
        [ -n "$window" ] && break
        sleep 0.2
    done
    : > "$dir/proc.txt"
    while kill -0 "$pid" 2>/dev/null; do
        if [ $SECONDS -ge $next ]; then
            local rss pss gl
            rss=$(awk '/^VmRSS/ { print $2 }' "/proc/$pid/status" 2>/dev/null || echo 0)
            pss=$(awk '/^Pss:/ { print $2 }' "/proc/$pid/smaps_rollup" 2>/dev/null || echo 0)
            gl=$(awk '/^[0-9a-f]+-[0-9a-f]+ / { name = $6 } /^Rss:/ && name ~ /libLLVM|swrast|gallium|dri/ { s += $2 }
                      END { print s + 0 }' "/proc/$pid/smaps" 2>/dev/null || echo 0)
            echo "$((SECONDS - start)) $rss $pss $gl" >> "$dir/proc.txt"
            next=$((SECONDS + 10))
        fi
        local key=${keys[$((RANDOM % 8))]}
        xdotool keydown "$key" 2>/dev/null || true
        sleep "0.$((RANDOM % 9 + 1))"
        xdotool keyup "$key" 2>/dev/null || true
        # Taps anywhere below the gold and settings bar (the settings can quit the game), and now and then
        # Escape, which closes what a tap opened.
        if [ -n "$window" ] && [ $((RANDOM % 4)) = 0 ]; then
            xdotool mousemove --window "$window" $((RANDOM % 530 + 20)) $((RANDOM % 870 + 130)) click 1 2>/dev/null || true
        fi
        if [ $((RANDOM % 6)) = 0 ]; then xdotool key Escape 2>/dev/null || true; fi
    done
    wait "$pid" || true
}

case "${1:-}" in
    start) figure_start "${2:-5}" ;;
    frame) figure_frame ;;
    window) figure_window "${2:-30}" ;;
    memory) figure_memory "${2:-10}" ;;
    drawing) figure_drawing "${2:-2000}" "${3:-96}" "${4:-5}" "${5:-9}" ;;
    _play) APP="$OUT/app/EchoZoo.dll"; play "$2" "$3" ;;
    *) sed -n '2,16p' "$0" | sed 's/^# \{0,1\}//'; exit 2 ;;
esac
