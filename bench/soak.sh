#!/usr/bin/env bash
# Window soak: runs the game in a window under Xvfb and samples its resident memory from /proc/PID/status.
#   bench/soak.sh [MINUTES] [INTERVAL_SECONDS] [autoplay|menu]     (defaults: 30 minutes, every 30 s, autoplay)
# autoplay: the bot plays level after level in the window (menus, scene loads, fights and drawing all run);
# menu: the game stands on the main menu.
# Prints one line per sample and, at the end, the growth from the first sample after warm-up to the last.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=${1:-30}
interval=${2:-30}
mode=${3:-autoplay}

dotnet build src/Tavrik.Desktop -c Release -v quiet -nologo >/dev/null
data=$(mktemp -d /tmp/tavrik-soak-XXXXXX)
# A copy of the build, so a rebuild during the soak does not change what runs.
cp -r src/Tavrik.Desktop/bin/Release/net10.0 "$data/bin"

case "$mode" in
    autoplay) args=(--autoplay --levels 1-55 --hero 0 --seed 1) ;;
    menu) args=(--seed 1) ;;
    *) echo "soak: mode is autoplay or menu, not $mode" >&2; exit 2 ;;
esac

# Xvfb is started here, not by xvfb-run, so the sampled process is the game itself.
display=:$((100 + RANDOM % 800))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
game=""
cleanup() {
    if [ -n "$game" ]; then kill "$game" 2>/dev/null || true; fi
    kill "$xvfb" 2>/dev/null || true
}
trap cleanup EXIT
sleep 1

DISPLAY=$display "$data/bin/tavrik" --data-dir "$data" "${args[@]}" >"$data/stdout.txt" 2>&1 &
game=$!

rss() { awk '/^VmRSS:/ {print $2}' "/proc/$game/status" 2>/dev/null; }

samples=$(((minutes * 60) / interval))
first=""
echo "soak ($mode): $minutes min, a sample every $interval s, pid $game, data $data"
for ((i = 1; i <= samples; i++)); do
    sleep "$interval"
    now=$(rss)
    if [ -z "$now" ]; then
        echo "soak: the game ended early (see $data/tavrik.log)"
        exit 1
    fi
    # The first sample is still warming up (sounds, fonts, the first scenes); growth counts from the second.
    if [ "$i" -eq 2 ]; then first=$now; fi
    printf '%6d s  rss %7d kB\n' $((i * interval)) "$now"
done

last=$(rss)
base=${first:-$last}
awk -v a="$base" -v b="$last" -v m="$minutes" -v mode="$mode" \
    'BEGIN { printf "soak (%s): rss %d kB -> %d kB over %d min after warm-up: %+.1f %%\n", mode, a, b, m, (b - a) * 100 / a }'
