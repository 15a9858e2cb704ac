#!/bin/sh
# Renders the game's icon from kestrovar.svg into the files the builds carry (needs ImageMagick); run it after
# changing the drawing and commit what it writes: the window's icon, the menu's icons in four sizes and the
# Windows program's icon.
set -eu
cd "$(dirname "$0")"
render() { convert -background none -density "$((96 * $1 / 256))" kestrovar.svg -depth 8 -strip "$2"; }
render 256 kestrovar.png
for size in 48 128 256 512; do render "$size" "hicolor/kestrovar-$size.png"; done
convert kestrovar.png -define icon:auto-resize=256,64,48,32,24,16 kestrovar.ico
