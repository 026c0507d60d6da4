#!/usr/bin/env python3
"""Rebuild the game's subset font and its character list.

Needs the Debian packages fonts-noto-cjk and python3-fonttools:
    apt-get install -y fonts-noto-cjk python3-fonttools
(or `pip install fonttools` for another Python 3, plus the installed font).

Run from anywhere, after adding texts to src/Somersault.Game or characters
to tools/font/extra_chars.txt:
    /usr/bin/python3 tools/font/subset_font.py [--source PATH.ttc]

Writes src/Somersault.Desktop/Assets/Fonts/NotoSansCJKsc-Bold-Subset.ttf and
chars.txt beside it. The characters are printable ASCII, the seed list
tools/font/extra_chars.txt, GB2312 level 1 (so new texts rarely need a
rebuild) and every non-ASCII character in src/Somersault.Game *.cs/*.json.
OFL.txt beside the font is the face's licence (from the package's copyright
file); it must ship with the font and change with it if the face changes.
"""

import argparse
import sys
import unicodedata
from pathlib import Path

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont, TTLibError, newTable

REPO = Path(__file__).resolve().parents[2]
SEED = REPO / "tools" / "font" / "extra_chars.txt"
GAME_SRC = REPO / "src" / "Somersault.Game"
OUT_DIR = REPO / "src" / "Somersault.Desktop" / "Assets" / "Fonts"
FONT_NAME = "NotoSansCJKsc-Bold-Subset.ttf"
DEFAULT_SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
FACE_NAME = "Noto Sans CJK SC"

# Max distance (font units, 1000/em) between the cubic and its quadratic copy.
CURVE_TOLERANCE = 1.0


def gb2312_level1():
    chars = []
    for hi in range(0xB0, 0xD8):
        for lo in range(0xA1, 0xFF):
            if hi == 0xD7 and lo > 0xF9:  # row 55 ends early
                break
            chars.append(bytes([hi, lo]).decode("gb2312"))
    assert len(chars) == 3755, len(chars)
    return chars


def game_text_chars():
    chars = set()
    for pattern in ("*.cs", "*.json"):
        for path in GAME_SRC.rglob(pattern):
            rel = path.relative_to(GAME_SRC).parts
            if "bin" in rel or "obj" in rel:
                continue
            chars.update(c for c in path.read_text(encoding="utf-8") if ord(c) > 0x7E)
    return chars


def wanted_chars():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars.update(c for c in SEED.read_text(encoding="utf-8") if not c.isspace())
    chars.update(gb2312_level1())
    chars.update(game_text_chars())
    # Invisible format characters (BOM, zero-width space) are never drawn.
    return sorted(c for c in chars if unicodedata.category(c) != "Cf")


def find_face(source):
    """Index of the Simplified Chinese proportional face in the collection."""
    index = 0
    while True:
        try:
            font = TTFont(source, fontNumber=index, lazy=True)
        except TTLibError:  # ran past the last face
            sys.exit(f"no '{FACE_NAME}' face in {source}")
        if font["name"].getDebugName(1) == FACE_NAME:
            return index
        index += 1


def cff_to_glyf(font):
    """Replace CFF outlines with quadratic TrueType ones; stb_truetype reads glyf best."""
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(None)
        # CFF winds counter-clockwise, TrueType clockwise.
        glyph_set[name].draw(Cu2QuPen(pen, CURVE_TOLERANCE, reverse_direction=True))
        glyphs[name] = pen.glyph()

    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]

    font["head"].glyphDataFormat = 0
    font["head"].indexToLocFormat = 0
    # TrueType maxp; the point and contour maxima are recomputed on save.
    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    maxp.maxZones = 1
    for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements",
                  "maxComponentDepth", "maxPoints", "maxContours", "maxCompositePoints",
                  "maxCompositeContours"):
        setattr(maxp, field, 0)

    # Glyph names are not needed at run time.
    post = font["post"]
    post.formatType = 3.0
    post.extraNames = []
    post.mapping = {}
    font.sfntVersion = "\x00\x01\x00\x00"


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--source", default=DEFAULT_SOURCE, help="Noto Sans CJK .ttc")
    args = parser.parse_args()

    chars = wanted_chars()
    face = find_face(args.source)
    font = TTFont(args.source, fontNumber=face)

    cmap = font.getBestCmap()
    missing = [c for c in chars if ord(c) not in cmap]
    if missing:
        sys.exit("the source face lacks: " + " ".join(f"{c} U+{ord(c):04X}" for c in missing))

    # Variation-sequence glyphs are unreachable through Raylib's per-codepoint lookup.
    cmap_table = font["cmap"]
    cmap_table.tables = [t for t in cmap_table.tables if t.format != 14]

    options = subset.Options()
    options.layout_features = []  # Raylib shapes nothing and applies no kerning
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]  # copyright, names, licence
    options.name_languages = [0x409]
    options.drop_tables += ["BASE", "VORG", "vhea", "vmtx", "GDEF", "GPOS", "GSUB", "DSIG"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in chars])
    subsetter.subset(font)

    cff_to_glyf(font)

    OUT_DIR.mkdir(parents=True, exist_ok=True)
    # Keep the source's timestamp so a rebuild from the same inputs is byte-identical.
    font.recalcTimestamp = False
    font_path = OUT_DIR / FONT_NAME
    font.save(font_path)

    lines = ["".join(chars[i:i + 64]) for i in range(0, len(chars), 64)]
    (OUT_DIR / "chars.txt").write_text("\n".join(lines) + "\n", encoding="utf-8")

    check = TTFont(font_path)
    print(f"{font_path.relative_to(REPO)}: {font_path.stat().st_size} bytes, "
          f"{len(check.getGlyphOrder())} glyphs, {len(chars)} characters")


if __name__ == "__main__":
    main()
