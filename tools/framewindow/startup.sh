#!/bin/sh
# Start-up: from launching the process to its first frame on the screen, the game's shipped build (a Release
# publish, as README installs it) beside a bare Raylib-cs window opened with the same flags, in one run.
# Usage: tools/framewindow/startup.sh [RUNS]   (from the repository root; RUNS defaults to 15)
#   GAME_ENV="DOTNET_TieredPGO=0 ..."   runtime settings for the game's runs only, to try one without rebuilding
#   PUBLISH_ARGS="-p:..."               extra arguments for the game's publish
#   BEFORE=DIR                          also time the game published in DIR (an older build), as "before"
#   VARIANTS="A=1 B=2|C=0"              also time the game with each set of runtime settings, in the same rounds
set -eu
runs=${1:-15}
out=$(mktemp -d /tmp/somersault-start-XXXXXX)
# shellcheck disable=SC2086
dotnet publish src/Somersault.Desktop -c Release -o "$out/game" -v q -nologo ${PUBLISH_ARGS:-} >/dev/null
dotnet publish tools/framewindow -c Release -o "$out/reference" -v q -nologo >/dev/null

# One X server for every run, started here, so its own start is in none of them.
Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$out/display" 2>/dev/null &
xvfb=$!
trap 'kill $xvfb 2>/dev/null' EXIT INT TERM
while [ ! -s "$out/display" ]; do sleep 0.05; done
DISPLAY=:$(cat "$out/display")
export DISPLAY

# milliseconds from just before the launch to the first frame, as the program wrote it
one() {
  name=$1; shift
  start=$(date +%s%6N)
  "$@" </dev/null >/dev/null 2>&1
  shown=$(tail -n 1 "$out/first.csv" | cut -d, -f1)
  rm -f "$out/first.csv"
  echo "$name $(( (shown - start) / 1000 ))" >>"$out/times"
}
round() {
  one reference "$out/reference/Somersault.FrameWindow" 2 "$out/ref-frames.csv" "$out/first.csv"
  # shellcheck disable=SC2086
  one game env ${GAME_ENV:-} "$out/game/Somersault" --data-dir "$out/data" --frames 2 --first-frame-time "$out/first.csv"
  if [ -n "${BEFORE:-}" ]; then
    one before "$BEFORE/Somersault" --data-dir "$out/data-before" --frames 2 --first-frame-time "$out/first.csv"
  fi
  if [ -n "${VARIANTS:-}" ]; then
    echo "$VARIANTS" | tr '|' '\n' | while read -r settings; do
      # shellcheck disable=SC2086
      one "$(echo "$settings" | tr ' ' '+')" env $settings "$out/game/Somersault" --data-dir "$out/data" --frames 2 --first-frame-time "$out/first.csv"
    done
  fi
}

# a first round fills the disk cache and the game's data folder; it is not counted
round
: >"$out/times"
echo "load before: $(uptime)"
i=0
while [ $i -lt "$runs" ]; do round; i=$((i + 1)); done
echo "load after:  $(uptime)"

stats() { grep "^$1 " "$out/times" | cut -d' ' -f2 | sort -n | awk '{ v[NR] = $1 } END { printf "%d %d %d", v[int((NR + 1) / 2)], v[1], v[NR] }'; }
set -- $(stats reference); ref=$1
printf "%-10s runs %3d  median %5d ms  min %5d  max %5d\n" reference "$runs" "$1" "$2" "$3"
set -- $(stats game); game=$1
printf "%-10s runs %3d  median %5d ms  min %5d  max %5d\n" game "$runs" "$1" "$2" "$3"
if [ -n "${BEFORE:-}" ]; then
  set -- $(stats before)
  printf "%-10s runs %3d  median %5d ms  min %5d  max %5d\n" before "$runs" "$1" "$2" "$3"
  awk -v b="$1" -v r="$ref" 'BEGIN { printf "before / reference: %.2f\n", b / r }'
fi
if [ -n "${VARIANTS:-}" ]; then
  for name in $(echo "$VARIANTS" | tr ' ' '+' | tr '|' ' '); do
    set -- $(stats "$name")
    printf "%-10s runs %3d  median %5d ms  min %5d  max %5d  (game with %s)\n" variant "$runs" "$1" "$2" "$3" "$name"
  done
fi
awk -v g="$game" -v r="$ref" 'BEGIN { printf "game / reference: %.2f (target 1.30)\n", g / r }'
echo "raw times: $out/times"
