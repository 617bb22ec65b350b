#!/usr/bin/env bash
# Recompresses every committed picture losslessly (Debian: optipng). Run after the painting tools.
set -euo pipefail
find game/Content -name '*.png' -print0 | xargs -0 -P "$(nproc)" -n 8 optipng -quiet -o2
