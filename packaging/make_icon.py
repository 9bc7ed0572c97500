#!/usr/bin/python3
"""Paints the game's icon: a gold starburst with coloured sparks over a night-blue rounded square.

Writes icon.png (256 px, the Linux desktop entry's and the window's icon) and icon.ico (16 to 256 px, the
Windows executable's). Needs Pillow (apt-get install python3-pil). Run:  /usr/bin/python3 packaging/make_icon.py
"""
import math
import pathlib

from PIL import Image, ImageDraw, ImageFilter

HERE = pathlib.Path(__file__).resolve().parent
SIZE = 1024  # painted large, then scaled down for each size
GOLD = (255, 178, 63)
HOT = (255, 106, 61)
SPARKS = [(255, 84, 84), (96, 220, 120), (90, 160, 255), (255, 230, 110), (200, 120, 255)]


def background() -> Image.Image:
    base = Image.new("RGBA", (SIZE, SIZE), (0, 0, 0, 0))
    shade = Image.new("RGBA", (SIZE, SIZE))
    draw = ImageDraw.Draw(shade)
    for y in range(SIZE):  # night blue, lighter towards the bottom
        t = y / SIZE
        draw.line([(0, y), (SIZE, y)], fill=(int(10 + 22 * t), int(14 + 24 * t), int(36 + 40 * t), 255))
    mask = Image.new("L", (SIZE, SIZE), 0)
    ImageDraw.Draw(mask).rounded_rectangle([24, 24, SIZE - 24, SIZE - 24], radius=200, fill=255)
    base.paste(shade, (0, 0), mask)
    return base


def burst(centre: tuple[float, float], rays: int, inner: float, outer: float, width: int) -> Image.Image:
    layer = Image.new("RGBA", (SIZE, SIZE), (0, 0, 0, 0))
    draw = ImageDraw.Draw(layer)
    cx, cy = centre
    for i in range(rays):
        a = 2 * math.pi * i / rays
        reach = outer * (1.0 if i % 2 == 0 else 0.78)
        start = (cx + inner * math.cos(a), cy + inner * math.sin(a))
        end = (cx + reach * math.cos(a), cy + reach * math.sin(a))
        draw.line([start, end], fill=GOLD if i % 2 == 0 else HOT, width=width)
        spark = SPARKS[i % len(SPARKS)]
        r = width * 0.9
        draw.ellipse([end[0] - r, end[1] - r, end[0] + r, end[1] + r], fill=spark)
    draw.ellipse([cx - inner * 0.7, cy - inner * 0.7, cx + inner * 0.7, cy + inner * 0.7], fill=(255, 244, 214))
    return layer


def main() -> None:
    icon = background()
    star = burst((SIZE * 0.5, SIZE * 0.44), 16, 70, 330, 34)
    glow = star.filter(ImageFilter.GaussianBlur(40))
    icon = Image.alpha_composite(icon, glow)
    icon = Image.alpha_composite(icon, star)
    # The rocket's trail rising to the burst.
    trail = Image.new("RGBA", (SIZE, SIZE), (0, 0, 0, 0))
    draw = ImageDraw.Draw(trail)
    for k in range(10):
        y = SIZE * 0.9 - k * 26
        r = 14 - k
        draw.ellipse([SIZE * 0.5 - r, y - r, SIZE * 0.5 + r, y + r], fill=(255, 200, 120, 230 - k * 18))
    icon = Image.alpha_composite(icon, trail)
    icon.resize((256, 256), Image.LANCZOS).save(HERE / "icon.png")
    icon.save(HERE / "icon.ico", sizes=[(16, 16), (24, 24), (32, 32), (48, 48), (64, 64), (128, 128), (256, 256)])
    print("icon.png, icon.ico")


if __name__ == "__main__":
    main()
