#!/bin/sh
# Frame figures of the title, the stage board and the gym in play, beside a bare window, in one run.
# Usage: tools/framewindow/measure.sh [FRAMES] [WARMUP]   (from the repository root; writes into a temp directory)
set -eu
frames=${1:-300}
warmup=${2:-60}
out=$(mktemp -d /tmp/somersault-frames-XXXXXX)
dotnet build src/Somersault.Desktop -c Release -v q -nologo >/dev/null
dotnet build tools/framewindow -c Release -v q -nologo >/dev/null
screen="-screen 0 1920x1080x24"
game() { xvfb-run -a -s "$screen" dotnet src/Somersault.Desktop/bin/Release/net10.0/Somersault.dll --data-dir "$out/data" --frames "$frames" "$@" >/dev/null 2>&1; }

echo "load before: $(uptime)"
xvfb-run -a -s "$screen" dotnet tools/framewindow/bin/Release/net10.0/Somersault.FrameWindow.dll "$frames" "$out/reference.csv"
game --scene Title --frame-stats "$out/title.csv"
game --scene NewLvlSelect --frame-stats "$out/board.csv"
game --stage 1 --level 1 --inputs 0.5:down,1.0:up,1.4:down,1.6:up,3.0:down,3.5:up,3.9:down,4.1:up --frame-stats "$out/gym.csv"
echo "load after:  $(uptime)"

echo "case       frames  cpu_p50_ms  cpu_p99_ms  wall_p50_ms  bytes/frame_mean  bytes/frame_max  gc0/1/2"
# nearest-rank percentile of one column of the frames after warm-up
pick() { tail -n +$((warmup + 2)) "$1" | cut -d, -f"$2" | sort -g | awk -v p="$3" '{ v[NR] = $1 } END { i = int(NR * p + 0.999999); if (i < 1) i = 1; print v[i] }'; }
for case in reference title board gym; do
  file="$out/$case.csv"
  tail -n +$((warmup + 2)) "$file" | awk -F, -v name="$case" \
    -v c50="$(pick "$file" 3 0.50)" -v c99="$(pick "$file" 3 0.99)" -v w50="$(pick "$file" 4 0.50)" '
    { bytes += $5; if ($5 > most) most = $5; g = $6 "/" $7 "/" $8 }
    END { printf "%-10s %6d  %10s  %10s  %11s  %16.0f  %15d  %s\n", name, NR, c50, c99, w50, bytes / NR, most, g }'
done
echo "raw files: $out"
