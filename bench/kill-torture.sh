#!/usr/bin/env bash
# Kill torture of the preference store: starts tests/Tavrik.StoreTorture (it writes an ever larger counter and prints
# "<n>." after each completed write), kills it with SIGKILL at a random moment, and checks what the next start reads.
#   bench/kill-torture.sh [KILLS] [SEED]     (defaults: 1000 kills, seed 1)
# A lost write is a stored counter below the last one reported; the counter may be one ahead (killed between the write
# and its report). Also counts kills that left a damaged prefs.json, or no prefs.json.bak once there was an older copy. Needs jq.
set -uo pipefail
cd "$(dirname "$0")/.."
kills=${1:-1000}
RANDOM=${2:-1}
command -v jq >/dev/null || { echo "kill-torture: needs jq" >&2; exit 2; }

dotnet build tests/Tavrik.StoreTorture -c Release -v quiet -nologo >/dev/null || exit 1
dll=tests/Tavrik.StoreTorture/bin/Release/net10.0/Tavrik.StoreTorture.dll
dir=$(mktemp -d /tmp/tavrik-torture-XXXXXX)
prefs=$dir/prefs.json
out=$dir/out.txt

reported=0
lost=0
ahead=0
mismatched=0
damaged=0
nobackup=0
for ((k = 1; k <= kills; k++)); do
    : >"$out"
    dotnet exec "$dll" "$prefs" >"$out" &
    child=$!
    # Wait for its first completed write, then let it run 0-40 ms more.
    until grep -q '\.$' "$out" 2>/dev/null || ! kill -0 "$child" 2>/dev/null; do sleep 0.005; done
    sleep "0.0$((RANDOM % 40))"
    kill -9 "$child" 2>/dev/null
    wait "$child" 2>/dev/null

    # Only whole reports count: a kill can cut the last one short.
    last=$(grep -o '^[0-9]*\.$' "$out" | tail -n 1 | tr -d .)
    [ -n "$last" ] && [ "$last" -gt "$reported" ] && reported=$last

    if ! stored=$(jq -re '.int.counter' "$prefs" 2>/dev/null); then
        damaged=$((damaged + 1))
        stored=$(jq -re '.int.counter' "$prefs.bak" 2>/dev/null || echo 0)
    fi
    echo=$(jq -r '.string.echo // ""' "$prefs" 2>/dev/null || echo "")
    # From the second write on there is an older copy to keep.
    if [ "$stored" -gt 1 ] && [ ! -e "$prefs.bak" ]; then nobackup=$((nobackup + 1)); fi
    if [ "$stored" -lt "$reported" ]; then
        lost=$((lost + 1))
        echo "kill $k: stored $stored, but $reported was reported written"
    fi
    [ "$stored" -gt $((reported + 1)) ] && ahead=$((ahead + 1))
    [ "$echo" = "$stored" ] || mismatched=$((mismatched + 1))
    # The store picks up where the last run left off: count from there.
    reported=$stored
    ((k % 100 == 0)) && echo "$k kills: counter $stored"
done

echo "kill-torture: $kills kills, $lost lost writes, $ahead ahead by more than one, $mismatched torn (counter and echo differ)," \
    "$damaged damaged prefs.json, $nobackup without prefs.json.bak; data in $dir"
[ $((lost + ahead + mismatched + damaged + nobackup)) -eq 0 ]
