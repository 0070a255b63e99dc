#!/usr/bin/env bash
# Rebuilds the tiny Japanese and Korean font samples that the engine tests lay text out with.
# Maintainer tool: needs Debian's fonts-noto-cjk and python3-fonttools.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/tests/DuoArcade.Engine.Tests/Text/Fixtures"
src=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
apt-get install -y fonts-noto-cjk python3-fonttools >/dev/null
mkdir -p "$out"
subset() { /usr/bin/python3 -m fontTools.subset "$src" --font-number="$1" --text="$2" --output-file="$out/$3" \
  --layout-features='*' --no-hinting --desubroutinize; }
subset 0 "こんにちは世界、ゲーム日本語の勝ちです。プレイヤー" cjk-jp-sample.otf
subset 1 "플레이어승리한국어게임" cjk-kr-sample.otf
cp "$root/assets/fonts/OFL-Noto.txt" "$out/OFL-Noto-CJK.txt"
sed -i '1s/.*/Noto Sans CJK: Copyright 2014-2021 Adobe (http:\/\/www.adobe.com\/)./' "$out/OFL-Noto-CJK.txt"
echo "fixtures written to $out"
