#!/usr/bin/env bash
# Rasterises the monster pictures listed in tools/monsters/pictures.tsv from the
# fluentui-emoji package (MIT) to 512 x 512 PNGs with a transparent background.
#
# Needs (this script installs nothing):
#   rsvg-convert          Debian package librsvg2-bin   (apt-get install -y librsvg2-bin)
#   fluentui-emoji 1.3.0  npm package, pinned in tools/package.json (npm install --prefix tools)
#
# Usage: tools/rasterise-monsters.sh [EMOJI_PACKAGE_DIR]
#   EMOJI_PACKAGE_DIR defaults to tools/node_modules/fluentui-emoji.
set -euo pipefail

tools_dir="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo_dir="$(dirname "$tools_dir")"
package_dir="${1:-$tools_dir/node_modules/fluentui-emoji}"
table="$tools_dir/monsters/pictures.tsv"
out_dir="$repo_dir/content/Sprites/Monsters"
size=512

if ! command -v rsvg-convert >/dev/null; then
  echo "rsvg-convert is missing: apt-get install -y librsvg2-bin" >&2
  exit 1
fi
if [[ ! -f "$package_dir/package.json" ]]; then
  echo "fluentui-emoji is missing at $package_dir: npm install --prefix tools" >&2
  exit 1
fi
version="$(sed -n 's/^ *"version": *"\([^"]*\)".*/\1/p' "$package_dir/package.json" | head -n 1)"
if [[ "$version" != "1.3.0" ]]; then
  echo "fluentui-emoji 1.3.0 expected, found $version at $package_dir" >&2
  exit 1
fi

mkdir -p "$out_dir"
count=0
while IFS=$'\t' read -r svg png; do
  [[ -z "$svg" || "$svg" == \#* ]] && continue
  source="$package_dir/icons/modern/$svg"
  if [[ ! -f "$source" ]]; then
    echo "no such picture in the package: icons/modern/$svg" >&2
    exit 1
  fi
  rsvg-convert --width "$size" --height "$size" --keep-aspect-ratio \
    --background-color none --format png --output "$out_dir/$png" "$source"
  count=$((count + 1))
done < "$table"
echo "rasterised $count monster pictures into content/Sprites/Monsters"
