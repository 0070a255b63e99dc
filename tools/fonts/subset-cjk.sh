#!/usr/bin/env bash
# Cuts the Japanese and Korean faces of Noto Sans CJK down to the characters that the translations use, so the
# game ships two small fonts instead of a 20 MB collection. Rerun it after adding or changing translations.
# Maintainer tool: the game only reads the written files.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
languages="$root/assets/Languages"
out="$root/assets/fonts"
python=/usr/bin/python3

if ! "$python" -c 'import fontTools' 2>/dev/null || [ ! -d /usr/share/fonts/opentype/noto ]; then
  apt-get install -y fonts-noto-cjk python3-fonttools >/dev/null
fi

collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
[ -f "$collection" ] || collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc

# Printable ASCII and the punctuation that Japanese and Korean lines use, on top of every character in the file.
extra="$(printf '%s' ' !"#$%&'"'"'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\]^_`abcdefghijklmnopqrstuvwxyz{|}~')！？、。「」・ー…：（）"

face_index() {
  "$python" - "$collection" "$1" <<'PY'
import sys
from fontTools.ttLib import TTCollection
for i, font in enumerate(TTCollection(sys.argv[1]).fonts):
    if font["name"].getDebugName(4).startswith("Noto Sans CJK " + sys.argv[2] + " "):
        print(i)
        break
else:
    sys.exit("no Noto Sans CJK " + sys.argv[2] + " face in " + sys.argv[1])
PY
}

subset() {
  local region="$1" file="$2" target="$3"
  local text
  text="$(tr -d '\n' < "$languages/$file")$extra"
  "$python" -m fontTools.subset "$collection" \
    --font-number="$(face_index "$region")" \
    --text="$text" \
    --layout-features='*' \
    --no-hinting \
    --desubroutinize \
    --name-IDs='*' \
    --output-file="$out/$target"
  echo "$target: $(stat -c %s "$out/$target") bytes"
}

mkdir -p "$out"
subset JP JA.txt NotoSansCJK-JP-subset.otf
subset KR KOR.txt NotoSansCJK-KR-subset.otf

{
  "$python" - "$collection" <<'PY'
import sys
from fontTools.ttLib import TTCollection
name = TTCollection(sys.argv[1]).fonts[0]["name"]
print("Noto Sans CJK JP, Noto Sans CJK KR (subsets): " + name.getDebugName(0))
PY
  echo "This Font Software is licensed under the SIL Open Font License, Version 1.1."
  echo
  sed -n '/^-----/,$p' "$out/OFL-Noto.txt"
} > "$out/OFL-NotoSansCJK.txt"
