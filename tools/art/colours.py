#!/usr/bin/env python3
"""Write assets/subjects.tsv from tools/art/subjects.txt, tools/art/labels.tsv
and the rendered PNGs in assets/subjects/.

Columns (tab separated, no header, in subjects.txt order):
    slug, english name, category, dominant colour (#rrggbb)

The dominant colour is taken from the fully opaque pixels only: each is put
into a coarse colour bin (8 levels per channel) and the mean colour of the
most populated bin is reported.  Needs only the Python standard library
(uses Pillow for speed when it happens to be installed; results are equal).
"""
import os
import struct
import sys
import zlib

CATEGORIES = {"animal", "vehicle", "fruit", "food", "toy", "nature"}
ALPHA_MIN = 250   # pixels at least this opaque count
BIN_SHIFT = 5     # 8 bins per channel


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


def dominant_colour(path):
    _, _, px = read_png_rgba(path)
    bins = {}
    for k in range(0, len(px), 4):
        if px[k + 3] < ALPHA_MIN:
            continue
        r, g, b = px[k], px[k + 1], px[k + 2]
        key = (r >> BIN_SHIFT, g >> BIN_SHIFT, b >> BIN_SHIFT)
        acc = bins.get(key)
        if acc is None:
            bins[key] = [1, r, g, b]
        else:
            acc[0] += 1
            acc[1] += r
            acc[2] += g
            acc[3] += b
    if not bins:
        raise ValueError(f"{path}: no opaque pixels")
    # most pixels wins; ties broken by the bin key so the result is stable
    key = max(bins, key=lambda k: (bins[k][0], k))
    n, r, g, b = bins[key]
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
