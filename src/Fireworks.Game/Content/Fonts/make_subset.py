#!/usr/bin/python3
"""Builds GameFont.ttf: WenQuanYi Micro Hei cut down to the characters the game's texts use, plus the
3755 common Chinese characters (GB2312 level 1) that players type into a firework's name.

Collects every character of every string literal in src/**/*.cs (plus printable ASCII and common
Chinese punctuation), writes them to GameFont.chars.txt (the host loads these glyphs at start and the
typed ones when they first show) and subsets the Debian font (apt-get install fonts-wqy-microhei
fonttools) with pyftsubset.
Run it again whenever a text is added:  /usr/bin/python3 src/Fireworks.Game/Content/Fonts/make_subset.py
"""
import pathlib
import re
import subprocess
import sys

HERE = pathlib.Path(__file__).resolve().parent
ROOT = HERE.parents[3]
SOURCE_FONT = pathlib.Path("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc")
EXTRA = "，。！？：；、“”‘’（）《》【】…·—～「」"

# Regular, verbatim and interpolated C# strings and character literals (raw strings are read as plain ones).
LITERAL = re.compile(r'@?\$*"(?:[^"\\\n]|\\.)*"|\'(?:[^\'\\\n]|\\.)\'')


def collect() -> set[str]:
    chars = {chr(c) for c in range(32, 127)} | set(EXTRA)
    for path in sorted((ROOT / "src").rglob("*.cs")):
        text = path.read_text(encoding="utf-8")
        for literal in LITERAL.findall(text):
            chars.update(ch for ch in literal if ch.isprintable())
    return chars


def common_hanzi() -> set[str]:
    """GB2312 level 1: rows 0xB0 to 0xD7, 94 cells each (the last row ends at 0xF9)."""
    found = set()
    for row in range(0xB0, 0xD8):
        for cell in range(0xA1, 0xFF):
            try:
                found.add(bytes([row, cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return found


def main() -> int:
    chars = "".join(sorted(collect()))
    (HERE / "GameFont.chars.txt").write_text(chars + "\n", encoding="utf-8")
    unicodes = ",".join(f"U+{ord(c):04X}" for c in sorted(set(chars) | common_hanzi()))
    subprocess.run([
        sys.executable, "-m", "fontTools.subset", str(SOURCE_FONT), "--font-number=0",
        f"--unicodes={unicodes}", f"--output-file={HERE / 'GameFont.ttf'}",
        "--layout-features=*", "--no-hinting", "--desubroutinize",
    ], check=True)
    print(f"GameFont.ttf: {len(chars)} characters of the texts, {len(common_hanzi())} common ones for typing")
    return 0


if __name__ == "__main__":
    sys.exit(main())
