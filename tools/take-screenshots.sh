#!/usr/bin/env bash
# Takes the desktop's screenshots in docs/screenshots/ with the program's own input scripts, at 540 x 960 and
# 1080 x 1920: a later run with the flashlight on (tools/screenshots/tour.txt), a rewarded video
# (tools/screenshots/video.txt) and a native ad without pictures (tools/screenshots/native.txt). OUT and SIZE in the scripts stand for the folder and the window size.
#
# Needs: the .NET SDK and xvfb-run (Debian package xvfb). Usage: tools/take-screenshots.sh
set -euo pipefail

repo_dir="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$repo_dir/docs/screenshots"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# A machine without a sound card still opens Raylib's audio device on ALSA's null output.
echo 'pcm.!default { type null }' > "$work/alsa.conf"
export ALSA_CONFIG_PATH="$work/alsa.conf"

# xvfb-run -a can hand out a display number that a server just ending still holds: such a run is tried again.
run_on_display() {
  for attempt in 1 2 3; do
    if xvfb-run -a -s "-screen 0 1920x2160x24" "$@" >"$work/run.log" 2>&1; then
      return 0
    fi
    grep -q "Failed to open display" "$work/run.log" || break
  done
  cat "$work/run.log" >&2
  return 1
}

dotnet build "$repo_dir/src/MonsterPrank.Desktop" >/dev/null
for size in 540x960 1080x1920; do
  for script in tour video native; do
    data="$work/data-$script-$size"
    mkdir -p "$data"
    # A later run (no tutorial); the tour also has the flashlight on.
    if [[ "$script" == tour ]]; then
      echo '{ "FirstTimePlay": { "type": "int", "value": 1 }, "Flash": { "type": "int", "value": 1 } }' > "$data/prefs.json"
      ads=never
    else
      echo '{ "FirstTimePlay": { "type": "int", "value": 1 } }' > "$data/prefs.json"
      ads=always
    fi
    # With this seed the play screen's large native ad is the one without pictures.
    if [[ "$script" == native ]]; then
      echo '{"base": "always", "seed": 2}' > "$data/native-ads-profile.json"
      ads="$data/native-ads-profile.json"
    fi
    sed "s#OUT#$out#g; s#SIZE#$size#g" "$repo_dir/tools/screenshots/$script.txt" > "$work/$script-$size.txt"
    run_on_display dotnet run --no-build --project "$repo_dir/src/MonsterPrank.Desktop" -- \
      --input "$work/$script-$size.txt" --ads "$ads" --window "$size" --data-dir "$data"
  done
done
echo "screenshots written to $out"
