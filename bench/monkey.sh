#!/usr/bin/env bash
# Monkey bench: a long monkey run from a fresh data folder.
#   bench/monkey.sh [EVENTS] [SEED]     (defaults: 50000 events, seed 1)
# Prints the monkey's summary and findings, the wall time and the peak memory; exits as the monkey does (1 on a finding).
set -uo pipefail
cd "$(dirname "$0")/.."
events=${1:-50000}
seed=${2:-1}

dotnet build src/Tavrik.Desktop -c Release -v quiet -nologo >/dev/null || exit 1
data=$(mktemp -d /tmp/tavrik-monkey-XXXXXX)
start=$(date +%s.%N)
/usr/bin/time -f "peak rss %M kB" -o "$data/time.txt" \
    src/Tavrik.Desktop/bin/Release/net10.0/tavrik --headless --monkey "$events" --seed "$seed" --data-dir "$data" 2>"$data/stderr.txt"
status=$?
end=$(date +%s.%N)
awk -v s="$start" -v e="$end" 'BEGIN { printf "wall time %.1f s\n", e - s }'
cat "$data/time.txt"
echo "log: $(wc -l <"$data/tavrik.log") lines in $data/tavrik.log; exit $status"
exit $status
