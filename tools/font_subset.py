"""Writes the game's font subset and its licence text.

usage: font_subset.py SOURCE_FONT LICENCE_COPYRIGHT_FILE OUT_DIR
"""
import glob
import os
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

# A subset is a modified version under the OFL, so it may not keep the reserved names.
FAMILY = "Pilgrim Kai"


def used_characters():
    chars = set()
    for path in glob.glob("src/**/*.cs", recursive=True) + glob.glob("src/Pilgrim.Game/assets/tables/*.csv"):
        if "/bin/" in path or "/obj/" in path:
            continue
        with open(path, encoding="utf-8-sig") as f:
            chars.update(f.read())
    return chars


def gb2312_level1():
    chars = set()
    for row in range(0xB0, 0xD8):
        for cell in range(0xA1, 0xFF):
            if row == 0xD7 and cell > 0xF9:
                break
            chars.add(bytes([row, cell]).decode("gb2312"))
    return chars


def punctuation():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars.update(chr(c) for c in range(0x3000, 0x3040))   # CJK symbols and punctuation
    chars.update(chr(c) for c in range(0xFF01, 0xFF5F))   # full-width forms
    chars.update("·—‘’“”…※×÷°←↑→↓★☆○●◆◇□■△▲")
    return chars


def extract_ofl(copyright_path):
    text = open(copyright_path, encoding="utf-8").read()
    m = re.search(r"^License: OFL-1\.1\n((?: .*\n?)+)", text, re.M)
    if not m:
        sys.exit(f"no OFL text in {copyright_path}")
    lines = [l[1:] for l in m.group(1).splitlines()]
    body = "\n".join("" if l == "." else l for l in lines)
    holder = re.search(r"^Copyright:\n((?: .*\n)+)", text, re.M)
    head = "Copyright " + holder.group(1).strip() if holder else ""
    note = (f"\"{FAMILY}\" is a subset of LXGW WenKai, renamed as the licence asks of modified versions.\n"
            "With Reserved Font Names \"霞鹜\" and \"LXGW\".\n")
    return f"{head}\n{note}\n{body}\n"


def rename(font):
    for rec in font["name"].names:
        if rec.nameID in (1, 16):
            rec.string = FAMILY
        elif rec.nameID == 4:
            rec.string = FAMILY + " Regular"
        elif rec.nameID == 6:
            rec.string = FAMILY.replace(" ", "") + "-Regular"
        elif rec.nameID == 3:
            rec.string = FAMILY + " subset"


def main():
    source, licence, out_dir = sys.argv[1:4]
    font = TTFont(source, fontNumber=0)
    cmap = font.getBestCmap()
    wanted = used_characters() | gb2312_level1() | punctuation()
    keep = sorted(ord(c) for c in wanted if ord(c) in cmap)
    missing = sorted(c for c in wanted if ord(c) not in cmap and c.isprintable() and ord(c) > 0x7F)
    options = subset.Options()
    options.layout_features = ["*"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    sub = subset.Subsetter(options)
    sub.populate(unicodes=keep)
    sub.subset(font)
    rename(font)
    os.makedirs(out_dir, exist_ok=True)
    font.save(os.path.join(out_dir, "pilgrim.ttf"))
    with open(os.path.join(out_dir, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write(extract_ofl(licence))
    print(f"{len(keep)} characters kept, {len(missing)} not in the font")


if __name__ == "__main__":
    main()
