#!/usr/bin/python3
"""Draws the game's icons into assets/images: gift.png, gift-taken.png, logo.png.

Usage: /usr/bin/python3 assets/scripts/make-images.py
Needs python3-pil (Pillow). Every shape is drawn four times larger than the
final size and scaled down, which gives smooth edges without an anti-aliasing
renderer.
"""
from contextlib import contextmanager
import math
from pathlib import Path

from PIL import Image, ImageChops, ImageDraw, ImageEnhance, ImageFilter

ASSETS = Path(__file__).resolve().parent.parent
OUT = ASSETS / "images"
SCALE = 4


def rgba(hex_colour, alpha=255):
    h = hex_colour.lstrip("#")
    return (int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16), alpha)


def vertical_gradient(size, top, bottom):
    mask = Image.linear_gradient("L").resize(size)
    return Image.composite(Image.new("RGBA", size, bottom), Image.new("RGBA", size, top), mask)


def shaded_sphere(diameter, light, dark, glow=(0.35, 0.3)):
    """A ball lit from the upper left: light colour at the glow point fading to dark at the rim."""
    big = Image.radial_gradient("L").resize((diameter * 2, diameter * 2))
    gx, gy = int(diameter * glow[0]), int(diameter * glow[1])
    mask = big.crop((diameter - gx, diameter - gy, 2 * diameter - gx, 2 * diameter - gy))
    mask = mask.point(lambda v: min(255, int(v * 1.25)))
    ball = Image.composite(Image.new("RGBA", (diameter, diameter), dark),
                           Image.new("RGBA", (diameter, diameter), light), mask)
    circle = Image.new("L", (diameter, diameter), 0)
    ImageDraw.Draw(circle).ellipse((0, 0, diameter - 1, diameter - 1), fill=255)
    ball.putalpha(circle)
    return ball


def paste_shape(canvas, image, mask):
    canvas.alpha_composite(Image.composite(image, Image.new("RGBA", canvas.size, (0, 0, 0, 0)), mask))


def shape_mask(size, draw_fn):
    mask = Image.new("L", size, 0)
    draw_fn(ImageDraw.Draw(mask))
    return mask


def soft_shadow(size, box, radius, alpha=70):
    shadow = Image.new("RGBA", size, (0, 0, 0, 0))
    ImageDraw.Draw(shadow).ellipse(box, fill=(40, 20, 60, alpha))
    return shadow.filter(ImageFilter.GaussianBlur(radius))


@contextmanager
def layer(canvas):
    """Draws on a fresh transparent layer laid over the canvas when done, so
    translucent fills blend with what is below instead of punching holes."""
    top = Image.new("RGBA", canvas.size, (0, 0, 0, 0))
    yield ImageDraw.Draw(top)
    canvas.alpha_composite(top)


def finish(canvas, size):
    return canvas.resize((size, size), Image.LANCZOS)


# --- the gift box ---------------------------------------------------------------

def draw_gift():
    s = 128 * SCALE
    u = s / 128  # one final pixel
    c = Image.new("RGBA", (s, s), (0, 0, 0, 0))
    c.alpha_composite(soft_shadow((s, s), (18 * u, 108 * u, 110 * u, 124 * u), 4 * u))

    body = (22 * u, 54 * u, 106 * u, 116 * u)
    lid = (15 * u, 38 * u, 113 * u, 58 * u)
    ribbon_w = 16 * u
    mid = s / 2

    # Box body and lid, each a rounded block with a vertical shading.
    for box, top, bottom, r in ((body, "#ff5f7e", "#d62c57", 7 * u), (lid, "#ff7a93", "#e8405f", 6 * u)):
        m = shape_mask((s, s), lambda d, b=box, rr=r: d.rounded_rectangle(b, rr, fill=255))
        paste_shape(c, vertical_gradient((s, s), rgba(top), rgba(bottom)), m)
    with layer(c) as d:
        # A darker band where the lid overhangs the body.
        d.rectangle((body[0], lid[3], body[2], lid[3] + 3 * u), fill=rgba("#b81f48", 120))
        # Polka dots on the wrapping paper.
        for x, y in ((34, 72), (50, 98), (82, 70), (94, 96), (36, 104), (86, 108), (30, 46), (96, 46)):
            r = 3.2 * u
            d.ellipse((x * u - r, y * u - r, x * u + r, y * u + r), fill=rgba("#ffd1dc", 170))
        # A gloss along the lid.
        d.rounded_rectangle((lid[0] + 5 * u, lid[1] + 3 * u, mid - ribbon_w / 2 - 4 * u, lid[1] + 7 * u),
                            2 * u, fill=(255, 255, 255, 90))

    # The golden ribbon down the middle, with a lighter edge.
    gold = vertical_gradient((s, s), rgba("#ffe27a"), rgba("#f4a91c"))
    band = shape_mask((s, s), lambda dd: (
        dd.rectangle((mid - ribbon_w / 2, lid[1], mid + ribbon_w / 2, body[3] - 1 * u), fill=255)))
    paste_shape(c, gold, band)
    with layer(c) as d:
        d.rectangle((mid - ribbon_w / 2, lid[1], mid - ribbon_w / 2 + 3 * u, body[3] - 1 * u),
                    fill=rgba("#fff3b8", 150))

    # The bow: two loops tilted up from a knot.
    knot_centre = (mid, 34 * u)
    loops = Image.new("L", (s, s), 0)
    for side in (-1, 1):
        outer = (mid + side * 34 * u, 14 * u, mid + side * 2 * u, 42 * u)
        inner = (mid + side * 26 * u, 22 * u, mid + side * 10 * u, 34 * u)
        loop = ImageChops.subtract(
            shape_mask((s, s), lambda dd, b=outer: dd.ellipse(_box(b), fill=255)),
            shape_mask((s, s), lambda dd, b=inner: dd.ellipse(_box(b), fill=255)))
        loops = ImageChops.lighter(loops, loop.rotate(side * 18, resample=Image.BICUBIC, center=knot_centre))
    outline = loops.filter(ImageFilter.MaxFilter(7))
    paste_shape(c, Image.new("RGBA", (s, s), rgba("#d98a0b")), outline)
    paste_shape(c, gold, loops)
    with layer(c) as d:
        knot = (mid - 9 * u, 26 * u, mid + 9 * u, 42 * u)
        d.rounded_rectangle(knot, 5 * u, fill=rgba("#f7b52a"), outline=rgba("#d98a0b"), width=int(1.5 * u))
        d.ellipse((mid - 5 * u, 29 * u, mid, 33 * u), fill=rgba("#fff3b8", 200))
        sparkle(d, 113 * u, 18 * u, 7 * u, (255, 255, 255, 235))
        sparkle(d, 14 * u, 22 * u, 4.5 * u, (255, 240, 170, 235))
    return finish(c, 128)


def _box(b):
    """An ellipse box from two corners given in either order."""
    x0, y0, x1, y1 = b
    return (min(x0, x1), min(y0, y1), max(x0, x1), max(y0, y1))


def sparkle(d, x, y, r, fill):
    k = r * 0.28
    d.polygon([(x, y - r), (x + k, y - k), (x + r, y), (x + k, y + k),
               (x, y + r), (x - k, y + k), (x - r, y), (x - k, y - k)], fill=fill)


def draw_gift_taken(gift):
    s = 128 * SCALE
    u = s / 128
    big = gift.resize((s, s), Image.LANCZOS)
    alpha = big.getchannel("A")
    grey = ImageEnhance.Brightness(big.convert("L").convert("RGB")).enhance(1.15)
    grey = ImageEnhance.Contrast(grey).enhance(0.7).convert("RGBA")
    grey.putalpha(alpha.point(lambda a: int(a * 0.8)))
    c = Image.new("RGBA", (s, s), (0, 0, 0, 0))
    c.alpha_composite(grey)

    # A green badge with a white tick in the lower right corner.
    cx, cy, r = 92 * u, 90 * u, 28 * u
    c.alpha_composite(soft_shadow((s, s), (cx - r, cy - r + 3 * u, cx + r, cy + r + 5 * u), 3 * u, 90))
    with layer(c) as d:
        d.ellipse((cx - r - 3 * u, cy - r - 3 * u, cx + r + 3 * u, cy + r + 3 * u), fill=(255, 255, 255, 255))
    c.alpha_composite(shaded_sphere(int(2 * r), rgba("#6be38a"), rgba("#1e9e4a")), (int(cx - r), int(cy - r)))
    with layer(c) as d:
        tick = [(cx - 14 * u, cy + 1 * u), (cx - 4 * u, cy + 11 * u), (cx + 15 * u, cy - 11 * u)]
        d.line(tick, fill=(255, 255, 255, 255), width=int(7 * u), joint="curve")
        for x, y in (tick[0], tick[2]):
            d.ellipse((x - 3.5 * u, y - 3.5 * u, x + 3.5 * u, y + 3.5 * u), fill=(255, 255, 255, 255))
    return finish(c, 128)


# --- the logo -------------------------------------------------------------------

def draw_logo(size=256):
    """The logo at size x size pixels (256 in the game; the macOS icon asks for it up to 1024)."""
    s = size * SCALE
    u = s / 256
    mid = s / 2
    c = Image.new("RGBA", (s, s), (0, 0, 0, 0))
    c.alpha_composite(soft_shadow((s, s), (30 * u, 214 * u, 226 * u, 246 * u), 6 * u, 80))

    # The wheel: a golden rim with bulbs, around a deep purple face.
    rim = shaded_sphere(int(236 * u), rgba("#ffe88a"), rgba("#e08a00"), glow=(0.4, 0.25))
    c.alpha_composite(rim, (int(mid - 118 * u), int(mid - 120 * u)))
    face = shaded_sphere(int(204 * u), rgba("#7a4cff"), rgba("#2e1773"), glow=(0.45, 0.35))
    c.alpha_composite(face, (int(mid - 102 * u), int(mid - 104 * u)))
    with layer(c) as d:
        for i in range(16):
            a = math.tau * i / 16
            x, y = mid + 110 * u * math.cos(a), mid - 2 * u + 110 * u * math.sin(a)
            r = 5 * u
            d.ellipse((x - r, y - r, x + r, y + r), fill=rgba("#fff8d6") if i % 2 else rgba("#ff6b8a"))

    # Small coloured balls tumbling round the big one.
    colours = [("#ff8a8a", "#d7263d"), ("#8fd3ff", "#1b79d1"), ("#9ff59a", "#23a33a"),
               ("#ffe27a", "#f08c00"), ("#ffa6f0", "#c02fb0"), ("#a6fff2", "#12a89a")]
    for i, (light, dark) in enumerate(colours):
        a = math.tau * (i / len(colours)) + 0.35
        x, y = mid + 72 * u * math.cos(a), mid - 2 * u + 72 * u * math.sin(a)
        r = 17 * u
        c.alpha_composite(shaded_sphere(int(2 * r), rgba(light), rgba(dark)), (int(x - r), int(y - r)))
        with layer(c) as d:
            d.ellipse((x - 10 * u, y - 12 * u, x - 2 * u, y - 7 * u), fill=(255, 255, 255, 120))

    # The big ball in the middle, with a white disc for its number. The number itself is drawn by the game, in
    # the digits the player chose (scenes/LogoNumber.cs), so the logo never shows another style than the screen.
    r = 52 * u
    c.alpha_composite(soft_shadow((s, s), (mid - r, mid - r + 8 * u, mid + r, mid + r + 12 * u), 5 * u, 90))
    c.alpha_composite(shaded_sphere(int(2 * r), rgba("#ff7d6b"), rgba("#c81d3a")), (int(mid - r), int(mid - r)))
    with layer(c) as d:
        disc = 31 * u
        d.ellipse((mid - disc, mid - disc, mid + disc, mid + disc), fill=rgba("#fffdf5"))
    with layer(c) as d:
        # Highlights that make the big ball look glossy, and a couple of sparkles.
        d.ellipse((mid - 38 * u, mid - 46 * u, mid - 16 * u, mid - 34 * u), fill=(255, 255, 255, 130))
        sparkle(d, 206 * u, 56 * u, 13 * u, (255, 255, 255, 240))
        sparkle(d, 52 * u, 204 * u, 8 * u, (255, 246, 190, 230))
    return finish(c, size)


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    gift = draw_gift()
    gift.save(OUT / "gift.png", optimize=True)
    draw_gift_taken(gift).save(OUT / "gift-taken.png", optimize=True)
    draw_logo().save(OUT / "logo.png", optimize=True)
    for name in ("gift.png", "gift-taken.png", "logo.png"):
        image = Image.open(OUT / name)
        print(f"make-images: images/{name} {image.size[0]}x{image.size[1]} {image.mode}")


if __name__ == "__main__":
    main()
