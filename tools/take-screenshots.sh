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
    xvfb-run -a -s "-screen 0 1920x2160x24" dotnet run --no-build --project "$repo_dir/src/MonsterPrank.Desktop" -- \
      --input "$work/$script-$size.txt" --ads "$ads" --window "$size" --data-dir "$data" >/dev/null
  done
done
echo "screenshots written to $out"
