#!/bin/sh
# Adds Kestrovar to the desktop's menu for this user, run from where it was unpacked. Run again after moving
# the folder; remove with: rm ~/.local/share/applications/kestrovar.desktop ~/.local/share/icons/hicolor/256x256/apps/kestrovar.png
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/kestrovar.png" "$icons/kestrovar.png"
sed "s|^Exec=.*|Exec=\"$here/Kestrovar\"|" "$here/kestrovar.desktop" > "$apps/kestrovar.desktop"
echo "Kestrovar is in the menu (Games). It plays from $here."
