#!/usr/bin/python3
"""Makes the game's application icons from its logo (assets/images/logo.png, 256x256).

Usage: /usr/bin/python3 assets/scripts/make-icons.py
Needs python3-pil (Pillow). Writes:
  assets/icons/tombola-{64,128,256}.png   the window icon and the Linux menu icons
  packaging/windows/tombola.ico           the Windows executable's icon, 16 to 256 px
  packaging/macos/tombola.icns            the macOS application bundle's icon, 16 to 1024 px
Each size up to 256 is scaled down from the logo with a Lanczos filter; the macOS icon's 512 and 1024 px are the
logo drawn anew at 1024 px by make-images.py, not the small one scaled up. The logo leaves its ball's disc blank
for the game to write the number in the player's digits; an icon is seen outside the game, so it gets "90" here.
"""
from io import BytesIO
from pathlib import Path
import runpy
import struct

from PIL import Image, ImageDraw, ImageFont

ROOT = Path(__file__).resolve().parent.parent.parent
LOGO = ROOT / "assets" / "images" / "logo.png"
BOLD = ROOT / "assets" / "fonts" / "DejaVuSans-Bold.ttf"
MENU_SIZES = (64, 128, 256)
ICO_SIZES = (16, 24, 32, 48, 64, 128, 256)
# The PNG-holding entries of an .icns file, by pixel size. Pillow's own writer would scale the 256 px logo up to
# 1024 px, blurred, so the file is written here, its largest sizes from the logo drawn at 1024 px.
ICNS_TYPES = ((b"icp4", 16), (b"icp5", 32), (b"ic11", 32), (b"icp6", 64), (b"ic12", 64),
              (b"ic07", 128), (b"ic08", 256), (b"ic13", 256), (b"ic09", 512), (b"ic14", 512), (b"ic10", 1024))
LARGE = 1024


def scaled(logo, size):
    return logo if logo.size == (size, size) else logo.resize((size, size), Image.LANCZOS)


def png_bytes(image):
    out = BytesIO()
    image.save(out, format="PNG", optimize=True)
    return out.getvalue()


def numbered(logo):
    """The logo with "90" in its ball's disc, in the same place and size at any size of the logo."""
    u = logo.size[0] / 256
    ImageDraw.Draw(logo).text((128 * u, 129 * u), "90", font=ImageFont.truetype(str(BOLD), round(34 * u)), fill="#c81d3a", anchor="mm")
    return logo


def large_logo():
    # The logo is drawn by the image script's own function, so the large icon is the same drawing at its size.
    images = runpy.run_path(str(ROOT / "assets" / "scripts" / "make-images.py"), run_name="make_images")
    return numbered(images["draw_logo"](LARGE))


def write_icns(logo, large, path):
    entries = b""
    for kind, size in ICNS_TYPES:
        data = png_bytes(scaled(logo if size <= logo.size[0] else large, size))
        entries += kind + struct.pack(">I", 8 + len(data)) + data
    path.write_bytes(b"icns" + struct.pack(">I", 8 + len(entries)) + entries)


def main():
    logo = Image.open(LOGO).convert("RGBA")
    if logo.size != (256, 256):
        raise SystemExit(f"{LOGO} is {logo.size[0]}x{logo.size[1]}, not 256x256")
    numbered(logo)

    icons = ROOT / "assets" / "icons"
    icons.mkdir(exist_ok=True)
    for size in MENU_SIZES:
        scaled(logo, size).save(icons / f"tombola-{size}.png", optimize=True)

    windows = ROOT / "packaging" / "windows"
    windows.mkdir(parents=True, exist_ok=True)
    logo.save(windows / "tombola.ico", sizes=[(s, s) for s in ICO_SIZES])

    macos = ROOT / "packaging" / "macos"
    macos.mkdir(parents=True, exist_ok=True)
    write_icns(logo, large_logo(), macos / "tombola.icns")


if __name__ == "__main__":
    main()
