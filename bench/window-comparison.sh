#!/usr/bin/env bash
# Runs the app's window and the bare Raylib program (bench/MonsterPrank.BareRaylib) one after the other, under Xvfb,
# in a 540 x 960 window, and prints, for both: when the first frame was on screen, the main thread's CPU time per
# home-grid frame (and their ratio), and the peak resident memory; for the app also the time from the app-open answer
# to the main scene's first frame. The bare program replays the draw lists the headless host builds for the loading
# screen and the home grid (bench/MonsterPrank.Benchmarks "draw-lists").
#
#   bench/window-comparison.sh [FRAMES]      FRAMES grid frames are compared (default 600, 10 s at 60 fps)
#
# APP=path/to/monster-prank measures another build of the app (built beforehand) against the same bare program.
set -euo pipefail
cd "$(dirname "$0")/.."

frames=${1:-600}
out=$(mktemp -d)
printf 'pcm.!default { type null }\n' > "$out/alsa.conf"
export ALSA_CONFIG_PATH="$out/alsa.conf" DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

[ -n "${APP:-}" ] || dotnet build -c Release src/MonsterPrank.Desktop >/dev/null
dotnet build -c Release bench/MonsterPrank.BareRaylib >/dev/null
dotnet build -c Release bench/MonsterPrank.Benchmarks >/dev/null
app=${APP:-src/MonsterPrank.Desktop/bin/Release/net10.0/monster-prank}
bare=bench/MonsterPrank.BareRaylib/bin/Release/net10.0/bare-raylib
# One X server for the whole run, on a display number the server picks itself.
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$out/display" 2>/dev/null &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$out"' EXIT
for _ in $(seq 100); do [ -s "$out/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$out/display")"
# A window program that dies at start (Mesa under a busy Xvfb now and then does) is run again, twice at most.
window() { "$@" || "$@" || "$@"; }
ms() { date -d "$1" +%s%3N; }

dotnet bench/MonsterPrank.Benchmarks/bin/Release/net10.0/MonsterPrank.Benchmarks.dll draw-lists "$out/lists" >/dev/null

# A later run's data folder: the first run opens the first monster by itself; going back stores that it has run.
printf 'wait 12\nkey escape\nwait 2\n' > "$out/first-run.txt"
"$app" --headless --data-dir "$out/data" --ads never --input "$out/first-run.txt" >/dev/null

# The app: two runs on the home grid that differ by FRAMES frames; the difference is FRAMES grid frames.
settle=900
window "$app" --data-dir "$out/data" --ads never --frames "$settle" > "$out/app-short.log"
window "$app" --data-dir "$out/data" --ads never --frames "$((settle + frames))" > "$out/app-long.log"
cpu_of() { sed -n 's/.*Desktop: [0-9]* frames drawn in .* s, \([0-9]*\) ms of main-thread CPU.*/\1/p' "$1" | tail -1; }
app_cpu=$(( $(cpu_of "$out/app-long.log") - $(cpu_of "$out/app-short.log") ))
first_of() { sed -n "s/.*Desktop: first frame of $1 shown \([0-9]*\) ms after the process started.*/\1/p" "$2" | head -1; }
app_first=$(first_of 'Source\/Scenes\/Loading' "$out/app-long.log")
answer=$(grep -m1 'ADS MANAGER: On app open ad callback' "$out/app-long.log" | cut -c1-23)
main=$(grep -m1 'Desktop: first frame of Source/Scenes/Main shown' "$out/app-long.log" | cut -c1-23)

# The app's journey, grid -> play -> grid, about 20 s, for its peak memory.
printf 'wait 6\ntap 791 482\nwait 3\ntap 540 1180\nwait 5\ntap 110 120\nwait 5\n' > "$out/journey.txt"
window /usr/bin/time -f 'peak %M' -o "$out/journey.time" "$app" --data-dir "$out/data" --ads never --input "$out/journey.txt" >/dev/null
app_peak=$(sed -n 's/peak \([0-9]*\)/\1/p' "$out/journey.time")

window "$bare" "$out/lists" content "$frames" > "$out/bare.log"
bare_first=$(sed -n 's/bare: first frame shown \([0-9]*\) ms.*/\1/p' "$out/bare.log")
bare_cpu=$(sed -n 's/bare: [0-9]* frames drawn in .* s, \([0-9]*\) ms of main-thread CPU/\1/p' "$out/bare.log")
bare_peak=$(sed -n 's/bare: peak resident \([0-9]*\) kB/\1/p' "$out/bare.log")

awk -v f="$frames" -v ac="$app_cpu" -v bc="$bare_cpu" -v af="$app_first" -v bf="$bare_first" \
    -v ap="$app_peak" -v bp="$bare_peak" -v open="$(( $(ms "$main") - $(ms "$answer") ))" 'BEGIN {
  printf "Main-thread CPU per home-grid frame, %d frames at 60 fps: app %.3f ms, bare %.3f ms, ratio %.2f\n", f, ac / f, bc / f, ac / bc
  printf "Process start to first frame on screen: app %d ms, bare %d ms, ratio %.2f\n", af, bf, af / bf
  printf "App-open answer to the main scene'"'"'s first frame: %d ms\n", open
  printf "Peak resident memory: app %.0f MiB (journey grid, play, grid), bare %.0f MiB (every picture loaded)\n", ap / 1024, bp / 1024
}'
