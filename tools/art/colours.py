#!/usr/bin/env python3
"""Write assets/subjects.tsv from tools/art/subjects.txt, tools/art/labels.tsv
and the rendered PNGs in assets/subjects/.

Columns (tab separated, no header, in subjects.txt order):
    slug, english name, category, dominant colour (#rrggbb)

The dominant colour is taken from the fully opaque pixels only: each is put
into a colour family (a hue window, or light grey / dark grey) and the mean
colour of the most populated family is reported.  Needs only the Python standard library
(uses Pillow for speed when it happens to be installed; results are equal).
"""
import colorsys
import os
import struct
import sys
import zlib

CATEGORIES = {"animal", "vehicle", "fruit", "food", "toy", "nature"}
ALPHA_MIN = 250      # pixels at least this opaque count
HUE_BINS = 24        # 15 degrees each
GREY_S = 0.18        # less saturated than this counts as grey
DARK_V = 0.22        # darker than this counts as dark grey
GREY_WEIGHT = 0.3    # weight of a pixel with no chroma at all
NEUTRAL_LIGHT = -1
NEUTRAL_DARK = -2


def read_png_rgba(path):
    """Return (width, height, bytes RGBA) for an 8-bit non-interlaced PNG."""
    try:
        from PIL import Image  # optional
        with Image.open(path) as im:
            im = im.convert("RGBA")
            return im.width, im.height, im.tobytes()
    except ImportError:
        pass
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError(f"{path}: not a PNG")
    pos, idat = 8, []
    width = height = depth = ctype = interlace = None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            width, height, depth, ctype, _, _, interlace = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
    if depth != 8 or ctype not in (2, 6) or interlace != 0:
        raise ValueError(f"{path}: only 8-bit RGB/RGBA non-interlaced PNG supported")
    bpp = 4 if ctype == 6 else 3
    raw = zlib.decompress(b"".join(idat))
    stride = width * bpp
    out = bytearray(height * stride)
    prev = bytearray(stride)
    i = 0
    for y in range(height):
        ftype = raw[i]
        line = bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        if ftype == 1:
            for x in range(bpp, stride):
                line[x] = (line[x] + line[x - bpp]) & 0xFF
        elif ftype == 2:
            for x in range(stride):
                line[x] = (line[x] + prev[x]) & 0xFF
        elif ftype == 3:
            for x in range(stride):
                left = line[x - bpp] if x >= bpp else 0
                line[x] = (line[x] + ((left + prev[x]) >> 1)) & 0xFF
        elif ftype == 4:
            for x in range(stride):
                a = line[x - bpp] if x >= bpp else 0
                b = prev[x]
                c = prev[x - bpp] if x >= bpp else 0
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                if pa <= pb and pa <= pc:
                    pr = a
                elif pb <= pc:
                    pr = b
                else:
                    pr = c
                line[x] = (line[x] + pr) & 0xFF
        elif ftype != 0:
            raise ValueError(f"{path}: bad filter type {ftype}")
        out[y * stride:(y + 1) * stride] = line
        prev = line
    if bpp == 3:
        rgba = bytearray(width * height * 4)
        rgba[0::4], rgba[1::4], rgba[2::4] = out[0::3], out[1::3], out[2::3]
        rgba[3::4] = b"\xff" * (width * height)
        out = rgba
    return width, height, bytes(out)


def _classify(r, g, b):
    """Return a hue bin 0..HUE_BINS-1, or NEUTRAL_LIGHT / NEUTRAL_DARK."""
    h, s, v = colorsys.rgb_to_hsv(r / 255.0, g / 255.0, b / 255.0)
    if v < DARK_V:
        return NEUTRAL_DARK
    if s < GREY_S:
        return NEUTRAL_LIGHT if v >= 0.5 else NEUTRAL_DARK
    return int(h * HUE_BINS) % HUE_BINS


def dominant_colour(path):
    """Mean colour of the biggest colour family among the opaque pixels.

    Families are hue windows (three neighbouring 15-degree bins, so a
    gradient across a bin edge stays together) plus light and dark greys.
    Each pixel counts GREY_WEIGHT + its chroma, so a vivid area outweighs
    a grey one of the same size, but a mostly white or grey object (a
    snowman, a panda) still comes out white or grey.
    """
    _, _, px = read_png_rgba(path)
    cache = {}
    weights = {}
    sums = {}  # class -> [count, r, g, b]
    for k in range(0, len(px), 4):
        if px[k + 3] < ALPHA_MIN:
            continue
        rgb = (px[k], px[k + 1], px[k + 2])
        c = cache.get(rgb)
        if c is None:
            c = cache[rgb] = _classify(*rgb)
        w = weights.get(rgb)
        if w is None:
            w = weights[rgb] = GREY_WEIGHT + (max(rgb) - min(rgb)) / 255.0
        acc = sums.get(c)
        if acc is None:
            sums[c] = [w, w * rgb[0], w * rgb[1], w * rgb[2]]
        else:
            acc[0] += w
            acc[1] += w * rgb[0]
            acc[2] += w * rgb[1]
            acc[3] += w * rgb[2]
    if not sums:
        raise ValueError(f"{path}: no opaque pixels")

    def family(c):
        if c < 0:
            return [c]
        return [(c - 1) % HUE_BINS, c, (c + 1) % HUE_BINS]

    def total(members):
        acc = [0, 0, 0, 0]
        for m in members:
            for i, v in enumerate(sums.get(m, (0, 0, 0, 0))):
                acc[i] += v
        return acc

    # biggest family wins; ties broken by class number so the result is stable
    best = max(sums, key=lambda c: (total(family(c))[0], c))
    n, r, g, b = total(family(best))
    return "#%02x%02x%02x" % (round(r / n), round(g / n), round(b / n))


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    repo = os.path.normpath(os.path.join(here, "..", ".."))
    assets = os.path.join(repo, "assets")
    with open(os.path.join(here, "subjects.txt"), encoding="utf-8") as f:
        subjects = [s.strip() for s in f if s.strip()]
    labels = {}
    with open(os.path.join(here, "labels.tsv"), encoding="utf-8") as f:
        for line in f:
            line = line.rstrip("\n")
            if not line:
                continue
            slug, name, cat = line.split("\t")
            if cat not in CATEGORIES:
                sys.exit(f"labels.tsv: {slug}: unknown category {cat!r}")
            labels[slug] = (name, cat)
    if len(set(subjects)) != len(subjects):
        sys.exit("subjects.txt: duplicate subject")
    rows = []
    for slug in subjects:
        if slug not in labels:
            sys.exit(f"labels.tsv: no entry for {slug}")
        png = os.path.join(assets, "subjects", slug + ".png")
        if not os.path.exists(png):
            sys.exit(f"missing {png}")
        name, cat = labels[slug]
        rows.append(f"{slug}\t{name}\t{cat}\t{dominant_colour(png)}\n")
    out = os.path.join(assets, "subjects.tsv")
    with open(out, "w", encoding="utf-8", newline="\n") as f:
        f.writelines(rows)
    print(f"wrote {out} ({len(rows)} subjects)")


if __name__ == "__main__":
    main()
