#!/bin/sh
# Adds Kestrovar to the desktop's menu for this user (the menu entry, its icon in four sizes and as a drawing, the software
# centre's description), run from where it was unpacked; run it again after moving the folder.
# ./install.sh --uninstall takes all of it away again (the save stays in the data folder).
set -eu
id=net.kestrovar.Kestrovar
here="$(cd "$(dirname "$0")" && pwd)"
# A data home that is not a full path is passed over, as the game does, so nothing lands where this was run from.
case "${XDG_DATA_HOME:-}" in
/*) share="$XDG_DATA_HOME" ;;
*) share="$HOME/.local/share" ;;
esac
apps="$share/applications"
metainfo="$share/metainfo"
icons="$share/icons/hicolor"
sizes="48 128 256 512"

refresh() {
    # A user icon cache, where there is one, would hide the change; without one the desktop looks for itself.
    if [ -f "$icons/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
        gtk-update-icon-cache -q -t -f "$icons" || true
    fi
}

case "${1:-}" in
--uninstall)
    rm -f "$apps/$id.desktop" "$metainfo/$id.metainfo.xml"
    for size in $sizes; do rm -f "$icons/${size}x$size/apps/$id.png"; done
    rm -f "$icons/scalable/apps/$id.svg"
    # What an earlier build installed.
    rm -f "$apps/kestrovar.desktop" "$icons/256x256/apps/kestrovar.png"
    refresh
    echo "Kestrovar is no longer in the menu. Its folder $here and your save are left as they were."
    exit 0
    ;;
"") ;;
*)
    echo "usage: $0 [--uninstall]" >&2
    exit 2
    ;;
esac

mkdir -p "$apps" "$metainfo" "$icons/scalable/apps"
cp "$here/hicolor/kestrovar.svg" "$icons/scalable/apps/$id.svg"
for size in $sizes; do
    mkdir -p "$icons/${size}x$size/apps"
    cp "$here/hicolor/kestrovar-$size.png" "$icons/${size}x$size/apps/$id.png"
done
cp "$here/$id.metainfo.xml" "$metainfo/$id.metainfo.xml"
# The program's path is quoted as a desktop entry's rules ask (inside the quotes \ " ` $ take a backslash, and
# every backslash is written doubled; % is doubled), then escaped for sed.
exec_path="$(printf '%s' "$here/Kestrovar" \
    | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g' -e 's/[\\&|]/\\&/g')"
sed "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/$id.desktop" > "$apps/$id.desktop"
rm -f "$apps/kestrovar.desktop" "$icons/256x256/apps/kestrovar.png"
refresh
echo "Kestrovar is in the menu (Games). It plays from $here."
