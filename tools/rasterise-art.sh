#!/usr/bin/env bash
# Rasterises our own SVG art (backdrops, UI sprites, sample ad creatives) listed in tools/art/art.tsv
# into content/, each at the size the table gives.
#
# Needs (this script installs nothing):
#   rsvg-convert   Debian package librsvg2-bin   (apt-get install -y librsvg2-bin)
#   fc-cache       Debian package fontconfig     (apt-get install -y fontconfig)
# Text in the SVGs is set in the fonts of content/Fonts only (a private fontconfig setup), so the
# output does not depend on the fonts installed on the machine.
#
# Usage: tools/rasterise-art.sh
set -euo pipefail

tools_dir="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo_dir="$(dirname "$tools_dir")"
art_dir="$tools_dir/art"
content_dir="$repo_dir/content"

for tool in rsvg-convert fc-cache; do
  if ! command -v "$tool" >/dev/null; then
    echo "$tool is missing: apt-get install -y librsvg2-bin fontconfig" >&2
    exit 1
  fi
done

font_setup="$(mktemp -d)"
trap 'rm -rf "$font_setup"' EXIT
cat > "$font_setup/fonts.conf" <<CONF
<?xml version="1.0"?>
<!DOCTYPE fontconfig SYSTEM "fonts.dtd">
<fontconfig>
  <dir>$content_dir/Fonts</dir>
  <cachedir>$font_setup/cache</cachedir>
</fontconfig>
CONF
export FONTCONFIG_FILE="$font_setup/fonts.conf"
fc-cache "$content_dir/Fonts" >/dev/null 2>&1 || true

count=0
while IFS=$'\t' read -r svg png width height; do
  [[ -z "$svg" || "$svg" == \#* ]] && continue
  mkdir -p "$(dirname "$content_dir/$png")"
  rsvg-convert --width "$width" --height "$height" --background-color none \
    --format png --output "$content_dir/$png" "$art_dir/$svg"
  count=$((count + 1))
done < "$art_dir/art.tsv"
echo "rasterised $count pictures into content/"
