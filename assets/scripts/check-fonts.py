#!/usr/bin/python3
"""Lists the code points a font lacks among those the game draws.

Usage: /usr/bin/python3 assets/scripts/check-fonts.py FONT.ttf [FONT.ttf ...]
Needs python3-fonttools. Code points the Unicode standard leaves unassigned
are skipped, so only real gaps are reported.
"""
import sys
import unicodedata

from fontTools.ttLib import TTFont

RANGES = [
    ("Basic Latin", 0x0020, 0x007E),
    ("Latin-1 Supplement", 0x00A0, 0x00FF),
    ("Arabic", 0x0600, 0x06FF),
    ("Arabic-Indic digits", 0x0660, 0x0669),
    ("Arabic Presentation Forms-A", 0xFB50, 0xFDFF),
    ("Arabic Presentation Forms-B", 0xFE70, 0xFEFF),
    ("Lam-alef ligatures", 0xFEF5, 0xFEFC),
]


def assigned(cp):
    return unicodedata.category(chr(cp)) != "Cn"


def compact(cps):
    runs, start, prev = [], None, None
    for cp in cps:
        if start is None:
            start = prev = cp
        elif cp == prev + 1:
            prev = cp
        else:
            runs.append((start, prev))
            start = prev = cp
    if start is not None:
        runs.append((start, prev))
    return ", ".join(
        f"U+{a:04X}" if a == b else f"U+{a:04X}..U+{b:04X}" for a, b in runs
    )


def report(path):
    cmap = TTFont(path).getBestCmap()
    print(f"{path}")
    for name, lo, hi in RANGES:
        wanted = [cp for cp in range(lo, hi + 1) if assigned(cp)]
        missing = [cp for cp in wanted if cp not in cmap]
        have = len(wanted) - len(missing)
        line = f"  {name} U+{lo:04X}..U+{hi:04X}: {have}/{len(wanted)} assigned code points"
        if missing:
            line += f"; missing {len(missing)}: {compact(missing)}"
        print(line)


if __name__ == "__main__":
    for font in sys.argv[1:]:
        report(font)
