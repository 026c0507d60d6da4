#!/bin/sh
# A sweep of scripted jumps played two ways on the same machine, in one run: one headless game process per jump (the
# command line, PARALLEL at a time), and all of them in one process on a pool of PARALLEL workers (and on one). Both
# must print the same JSON lines; the script says so, and prints the times and their ratio.
# Usage: tools/bots/measure.sh [JUMPS] [PARALLEL] [STAGE] [LEVEL]   (from the repository root; 1000, 4, 1, 1)
set -eu
jumps=${1:-1000}
parallel=${2:-4}
stage=${3:-1}
level=${4:-1}
out=$(mktemp -d /tmp/somersault-bots-XXXXXX)
dotnet build src/Somersault.Desktop -c Release -v q -nologo >/dev/null
dotnet build tools/bots -c Release -v q -nologo >/dev/null
game=src/Somersault.Desktop/bin/Release/net10.0/Somersault.dll
bots=tools/bots/bin/Release/net10.0/Somersault.Bots.dll

# the sweep's grid: squat holds, tuck delays after the release, tuck lengths, the first JUMPS of it
awk -v n="$jumps" -v s="$stage" -v l="$level" 'BEGIN {
  split("0.2 0.4 0.55 0.7 1.0", hold, " "); split("0.25 0.4 0.55 0.7", delay, " ")
  for (len = 0; len < 400 && count < n; len++)
    for (h = 1; h <= 5 && count < n; h++)
      for (d = 1; d <= 4 && count < n; d++) {
        release = 1 + hold[h]; tuck = release + delay[d]
        printf "%d %d 0 1:down,%.3f:up,%.3f:down,%.3f:up\n", s, l, release, tuck, tuck + len * 0.02; count++
      }
}' >"$out/requests"

echo "load before: $(uptime)"
start=$(date +%s%N)
nl -ba "$out/requests" | xargs -P "$parallel" -L 1 sh -c \
  'dotnet "$0" --stage "$3" --level "$4" --stance "$5" --headless --inputs "$6" >"$1/$2.json"' "$game" "$out" 2>"$out/processes.err"
processes=$(( ($(date +%s%N) - start) / 1000000 ))
i=1; while [ $i -le "$jumps" ]; do cat "$out/$i.json"; i=$((i + 1)); done >"$out/processes.out"

start=$(date +%s%N)
dotnet "$bots" --workers "$parallel" "$out/requests" >"$out/pool.out" 2>"$out/pool.err"
pool=$(( ($(date +%s%N) - start) / 1000000 ))
start=$(date +%s%N)
dotnet "$bots" --workers 1 "$out/requests" >"$out/one.out" 2>"$out/one.err"
one=$(( ($(date +%s%N) - start) / 1000000 ))
echo "load after:  $(uptime)"

same() { if cmp -s "$out/processes.out" "$1"; then echo "the same lines"; else echo "DIFFERENT lines (see $out)"; fi; }
echo "$jumps jumps, stage $stage level $level:"
echo "  one process per jump, $parallel at a time: $processes ms"
echo "  one process, $parallel workers:            $pool ms ($(same "$out/pool.out"))"
echo "  one process, one worker:                $one ms ($(same "$out/one.out"))"
awk -v p="$processes" -v q="$pool" -v o="$one" 'BEGIN { printf "  pool / processes: %.3f (target 0.125), one worker / processes: %.3f\n", q / p, o / p }'
echo "raw files: $out"
