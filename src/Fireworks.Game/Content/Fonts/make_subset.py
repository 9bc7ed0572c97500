#!/usr/bin/python3
"""Builds GameFont.ttf: WenQuanYi Micro Hei cut down to the characters the game's texts use.

Collects every character of every string literal in src/**/*.cs (plus printable ASCII and common
Chinese punctuation), writes them to GameFont.chars.txt (the host loads exactly these glyphs) and
subsets the Debian font (apt-get install fonts-wqy-microhei fonttools) with pyftsubset.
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


def main() -> int:
    chars = "".join(sorted(collect()))
    (HERE / "GameFont.chars.txt").write_text(chars + "\n", encoding="utf-8")
    unicodes = ",".join(f"U+{ord(c):04X}" for c in chars)
    subprocess.run([
        sys.executable, "-m", "fontTools.subset", str(SOURCE_FONT), "--font-number=0",
        f"--unicodes={unicodes}", f"--output-file={HERE / 'GameFont.ttf'}",
        "--layout-features=*", "--no-hinting", "--desubroutinize",
    ], check=True)
    print(f"GameFont.ttf: {len(chars)} characters")
    return 0


if __name__ == "__main__":
    sys.exit(main())
