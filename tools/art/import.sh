#!/usr/bin/env bash
# Render the puzzle pictures and menu icons from the Fluent Emoji SVGs
# shipped in the npm package fluentui-emoji@1.3.0 (MIT).
#
#   tools/art/import.sh [PACKAGE_DIR]
#
# PACKAGE_DIR is an unpacked copy of the package (the folder holding
# package.json, LICENSE and icons/).  Without it the package is installed
# with npm into a temporary folder that is removed afterwards.
#
# Needs (installs none of them itself):
#   rsvg-convert  Debian: apt-get install -y librsvg2-bin
#   python3       standard library only (Pillow is used if present)
#   npm           only when PACKAGE_DIR is not given
#
# Writes:
#   assets/subjects/<name>.png   512x512, names from tools/art/subjects.txt
#   assets/ui/<name>.png         256x256, names from tools/art/ui.txt
#   assets/subjects.tsv          via tools/art/colours.py
#   assets/LICENSE-fluentui-emoji.txt
set -euo pipefail

PKG_NAME=fluentui-emoji
PKG_VERSION=1.3.0
SUBJECT_SIZE=512
UI_SIZE=256
# Emoji whose "modern" SVG renders badly with rsvg-convert and should use
# the "flat" style instead.  Empty: every chosen modern file renders well.
FLAT_ONLY=()

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
assets="$repo/assets"

missing=0
for tool in rsvg-convert python3; do
    if ! command -v "$tool" >/dev/null 2>&1; then
        echo "import.sh: '$tool' is needed but not found" >&2
        missing=1
    fi
done
if ! command -v rsvg-convert >/dev/null 2>&1; then
    echo "  rsvg-convert: apt-get install -y librsvg2-bin" >&2
fi
[ "$missing" -eq 0 ] || exit 1

# Renders go to a scratch folder first and are moved into assets/ only when
# complete, so no half-written or temporary file ever shows up there.
work="$(mktemp -d)"
tmp=""
cleanup() { rm -rf "$work"; [ -n "$tmp" ] && rm -rf "$tmp"; return 0; }
trap cleanup EXIT

if [ $# -ge 1 ]; then
    pkg="$(cd "$1" && pwd)"
else
    if ! command -v npm >/dev/null 2>&1; then
        echo "import.sh: give the package folder as argument, or install npm" >&2
        exit 1
    fi
    tmp="$(mktemp -d)"
    echo "installing $PKG_NAME@$PKG_VERSION into $tmp"
    (cd "$tmp" && npm install --no-save --no-audit --no-fund --silent "$PKG_NAME@$PKG_VERSION" >/dev/null)
    pkg="$tmp/node_modules/$PKG_NAME"
fi

if [ ! -d "$pkg/icons/modern" ] || [ ! -f "$pkg/LICENSE" ]; then
    echo "import.sh: $pkg does not look like the $PKG_NAME package" >&2
    exit 1
fi
found_version="$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["version"])' "$pkg/package.json")"
if [ "$found_version" != "$PKG_VERSION" ]; then
    echo "import.sh: warning: package version is $found_version, expected $PKG_VERSION" >&2
fi

# read a list file: one emoji name per line, '#' starts a note, blanks skipped
read_list() {
    sed -e 's/#.*//' -e 's/[[:space:]]*$//' -e 's/^[[:space:]]*//' "$1" | grep -v '^$'
}

# render NAME SIZE OUTDIR
render() {
    local name="$1" size="$2" outdir="$3" style=modern svg
    for f in "${FLAT_ONLY[@]}"; do
        [ "$f" = "$name" ] && style=flat
    done
    svg="$pkg/icons/$style/$name.svg"
    if [ ! -f "$svg" ]; then
        svg="$pkg/icons/flat/$name.svg"
        echo "  $name: no modern SVG, using flat" >&2
    fi
    if [ ! -f "$svg" ]; then
        echo "import.sh: no SVG for '$name'" >&2
        return 1
    fi
    rsvg-convert --width "$size" --height "$size" --keep-aspect-ratio \
        --format png "$svg" > "$work/$name.png"
    mv -f "$work/$name.png" "$outdir/$name.png"
}

# render a list into a folder and drop PNGs there that are no longer listed
render_list() {
    local list="$1" size="$2" outdir="$3" name n=0
    mkdir -p "$outdir"
    declare -A keep=()
    while IFS= read -r name; do
        render "$name" "$size" "$outdir"
        keep["$name"]=1
        n=$((n + 1))
    done < <(read_list "$list")
    for f in "$outdir"/*.png; do
        [ -e "$f" ] || continue
        name="$(basename "$f" .png)"
        if [ -z "${keep[$name]:-}" ]; then
            echo "  removing stale $f"
            rm -f "$f"
        fi
    done
    echo "rendered $n images at ${size}px into ${outdir#"$repo"/}"
}

render_list "$here/subjects.txt" "$SUBJECT_SIZE" "$assets/subjects"
render_list "$here/ui.txt" "$UI_SIZE" "$assets/ui"

cp "$pkg/LICENSE" "$work/LICENSE"
mv -f "$work/LICENSE" "$assets/LICENSE-fluentui-emoji.txt"
echo "copied licence to assets/LICENSE-fluentui-emoji.txt"

python3 "$here/colours.py"
