#!/usr/bin/env bash
# Window soak: runs the game in a window under Xvfb and samples its resident memory from /proc/PID/status.
#   bench/soak.sh [MINUTES] [INTERVAL_SECONDS] [autoplay|menu]     (defaults: 30 minutes, every 30 s, autoplay)
# autoplay: the bot plays level after level in the window (menus, scene loads, fights and drawing all run);
# menu: the game stands on the main menu.
# Prints one line per sample (VmRSS and its anonymous part RssAnon: under memory pressure the kernel drops the mapped
# libraries' pages from VmRSS, so RssAnon is the figure that shows the game's own growth) and, at the end, the growth
# of both from the first sample after warm-up to the last.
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

rss() { awk '/^VmRSS:/ {r = $2} /^RssAnon:/ {a = $2} END {if (r) print r, a}' "/proc/$game/status" 2>/dev/null; }

samples=$(((minutes * 60) / interval))
first=""
firstAnon=""
echo "soak ($mode): $minutes min, a sample every $interval s, pid $game, data $data"
for ((i = 1; i <= samples; i++)); do
    sleep "$interval"
    read -r now anon < <(rss) || true
    if [ -z "${now:-}" ]; then
        echo "soak: the game ended early (see $data/tavrik.log)"
        exit 1
    fi
    # The first sample is still warming up (sounds, fonts, the first scenes); growth counts from the second.
    if [ "$i" -eq 2 ]; then first=$now; firstAnon=$anon; fi
    printf '%6d s  rss %7d kB  anon %7d kB\n' $((i * interval)) "$now" "$anon"
done

awk -v a="${first:-$now}" -v b="$now" -v c="${firstAnon:-$anon}" -v d="$anon" -v m="$minutes" -v mode="$mode" \
    'BEGIN { printf "soak (%s) over %d min after warm-up: rss %d kB -> %d kB (%+.1f %%), anon %d kB -> %d kB (%+.1f %%)\n",
             mode, m, a, b, (b - a) * 100 / a, c, d, (d - c) * 100 / c }'
