#!/usr/bin/env python3
"""Writes the engine tests' bidi conformance fixtures from Unicode's own test files:

- BidiCharacterTest.txt.gz: BidiCharacterTest.txt whole, compressed (about 400 KB instead of 6.9 MB).
- BidiTest-sample.txt: a deterministic part of BidiTest.txt (7.9 MB): every case of up to two or more than four
  classes, and one in STRIDE of the rest, each under the @Levels and @Reorder lines that hold for it.

Maintainer tool: reads Debian's unicode-data package (apt-get install -y unicode-data).
"""
import gzip
import os
import shutil

UCD = os.environ.get("UCD_DIR", "/usr/share/unicode")
ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "tests", "DuoArcade.Engine.Tests", "Text", "Fixtures")
# Odd, so that cases listed in pairs or fours of one pattern are not all skipped alike.
STRIDE = 31


def write_character_test():
    source = os.path.join(UCD, "BidiCharacterTest.txt")
    target = os.path.join(OUT, "BidiCharacterTest.txt.gz")
    with open(source, "rb") as f, open(target, "wb") as raw:
        # mtime 0 and no file name: the same input always gives the same bytes.
        with gzip.GzipFile(filename="", mode="wb", fileobj=raw, compresslevel=9, mtime=0) as out:
            shutil.copyfileobj(f, out)
    return target


def write_class_test_sample():
    source = os.path.join(UCD, "BidiTest.txt")
    target = os.path.join(OUT, "BidiTest-sample.txt")
    header, body = [], []
    levels = reorder = None
    written_levels = written_reorder = None
    seen = kept = 0
    with open(source, encoding="utf-8") as f:
        lines = [line.rstrip("\n") for line in f]
    for line in lines:
        if not body and levels is None and (line.startswith("#") or not line.strip()):
            header.append(line)
            if line.startswith("# For terms of use"):
                header.append("#")
                header.append("# MODIFIED: a part of the original file, chosen by tools/unicode/make-bidi-fixtures.py")
                header.append(f"# of Duo Arcade: every case of up to 2 or more than 4 classes, one in {STRIDE} of the rest.")
            continue
        if line.startswith("@Levels:"):
            levels = line
            continue
        if line.startswith("@Reorder:"):
            reorder = line
            continue
        data = line.split("#", 1)[0].strip()
        if not data or data.startswith("@"):
            continue
        length = len(data.split(";")[0].split())
        if 3 <= length <= 4:
            seen += 1
            if seen % STRIDE != 0:
                continue
        if levels != written_levels:
            body.append(levels)
            written_levels = levels
        if reorder != written_reorder:
            body.append(reorder)
            written_reorder = reorder
        body.append(data)
        kept += 1
    with open(target, "w", encoding="utf-8", newline="\n") as out:
        out.write("\n".join(header + body) + "\n")
    return target, kept


def main():
    os.makedirs(OUT, exist_ok=True)
    path = write_character_test()
    print(f"{path}: {os.path.getsize(path)} bytes")
    path, kept = write_class_test_sample()
    print(f"{path}: {os.path.getsize(path)} bytes, {kept} lines of cases")


if __name__ == "__main__":
    main()
