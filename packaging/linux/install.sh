#!/bin/sh
# Puts Quillmere in this user's menu: its desktop entry (pointing at this folder), icons and description.
# Run it again after moving the folder; "./install.sh --remove" takes the entry out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=org.quillmere.Quillmere
entry="$data/applications/$id.desktop"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry" "$data/metainfo/$id.metainfo.xml"
    find "$data/icons/hicolor" -name "$id.*" -delete 2>/dev/null || true
    echo "Quillmere is no longer in your menu; its saves are kept."
    exit 0
fi

mkdir -p "$data/applications" "$data/metainfo" "$data/icons"
cp -R "$here/share/icons/hicolor" "$data/icons/"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
# The entry starts the game where it was unpacked; the path is quoted the way desktop entries want.
quoted=$(printf '%s' "$here/Quillmere" | sed 's/[\\"`$]/\\&/g')
QUILLMERE_EXEC="Exec=\"$quoted\"" awk '/^Exec=/ { print ENVIRON["QUILLMERE_EXEC"]; next } { print }' \
    "$here/share/applications/$id.desktop" > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Quillmere is in your menu. To take it out again: $here/install.sh --remove"
