#!/bin/sh
# Frame figures of the title, the stage board, three stages in play after warm-up and a result screen, beside a bare
# window, in one run.
# Usage: tools/framewindow/measure.sh [FRAMES] [WARMUP]   (from the repository root; writes into a temp directory)
set -eu
frames=${1:-300}
warmup=${2:-60}
out=$(mktemp -d /tmp/somersault-frames-XXXXXX)
dotnet build src/Somersault.Desktop -c Release -v q -nologo >/dev/null
dotnet build tools/framewindow -c Release -v q -nologo >/dev/null
screen="-screen 0 1920x1080x24"
# each case on a fresh data folder of its own, so that no case plays on another's progress and ghosts
game() {
  name=$1; shift
  xvfb-run -a -s "$screen" dotnet src/Somersault.Desktop/bin/Release/net10.0/Somersault.dll --data-dir "$out/$name.data" \
    --frame-stats "$out/$name.csv" "$@" >/dev/null 2>&1
}
jumps=0.5:down,1.0:up,1.4:down,1.6:up,3.0:down,3.5:up,3.9:down,4.1:up
# A stage's full run (level 7) plays the same jump from each set piece's spawn in turn; the first two jumps, some
# 540 frames, are the warm-up (the first landing, flip, contacts, zone texts), so the figures start after them.
jump=0.5:down,1.0:up,1.4:down,1.6:up
played=540

echo "load before: $(uptime)"
xvfb-run -a -s "$screen" dotnet tools/framewindow/bin/Release/net10.0/Somersault.FrameWindow.dll "$frames" "$out/reference.csv"
game title --frames "$frames" --scene Title
game board --frames "$frames" --scene NewLvlSelect
for stage in gym:1 house:4 winter:11; do
  game "${stage%:*}" --frames $((played + frames)) --stage "${stage#*:}" --level 7 --inputs "$jump"
done
# gym level 1 on to its result screen, which stands from about frame 300 (the landing, then 2.5 s to the result),
# played twice on its folder and measured the second time: the same jump is no new best then and writes no ghost
game result --frames $((frames + 330)) --stage 1 --level 1 --inputs "$jumps"
game result --frames $((frames + 330)) --stage 1 --level 1 --inputs "$jumps"
echo "load after:  $(uptime)"

echo "case       frames  cpu_p50_ms  cpu_p99_ms  wall_p50_ms  bytes/frame_mean  bytes/frame_max  gc0/1/2"
# nearest-rank percentile of one column of the frames after a case's warm-up
pick() { tail -n +$(($2 + 2)) "$1" | cut -d, -f"$3" | sort -g | awk -v p="$4" '{ v[NR] = $1 } END { i = int(NR * p + 0.999999); if (i < 1) i = 1; print v[i] }'; }
for case in reference title board gym house winter result; do
  file="$out/$case.csv"
  case $case in
    gym|house|winter) skip=$played ;;
    result) skip=330 ;;
    *) skip=$warmup ;;
  esac
  tail -n +$((skip + 2)) "$file" | awk -F, -v name="$case" \
    -v c50="$(pick "$file" $skip 3 0.50)" -v c99="$(pick "$file" $skip 3 0.99)" -v w50="$(pick "$file" $skip 4 0.50)" '
    { bytes += $5; if ($5 > most) most = $5; g = $6 "/" $7 "/" $8 }
    END { printf "%-10s %6d  %10s  %10s  %11s  %16.0f  %15d  %s\n", name, NR, c50, c99, w50, bytes / NR, most, g }'
done
echo "raw files: $out"
