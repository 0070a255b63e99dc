#!/usr/bin/env bash
# Refreshes the Latin, Cyrillic, Vietnamese and Arabic fonts in assets/fonts from Debian's font packages.
# Maintainer tool: the game only reads the copied files.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/assets/fonts"
apt-get install -y fonts-comfortaa fonts-noto-core >/dev/null
mkdir -p "$out"
cp /usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf \
   /usr/share/fonts/truetype/comfortaa/Comfortaa-Regular.ttf \
   /usr/share/fonts/truetype/noto/NotoSans-Bold.ttf \
   /usr/share/fonts/truetype/noto/NotoSans-Regular.ttf \
   /usr/share/fonts/truetype/noto/NotoSansArabic-Bold.ttf \
   /usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf \
   "$out/"
zcat /usr/share/doc/fonts-comfortaa/OFL.txt.gz > "$out/OFL-Comfortaa.txt"
{
  echo "Noto Sans, Noto Sans Arabic: Copyright 2010, 2012-2020 Google Inc., 2015-2020 Google LLC."
  echo "This Font Software is licensed under the SIL Open Font License, Version 1.1."
  echo
  sed -n '/^-----/,$p' "$out/OFL-Comfortaa.txt"
} > "$out/OFL-Noto.txt"
echo "fonts copied to $out"
