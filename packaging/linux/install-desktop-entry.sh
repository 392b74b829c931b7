#!/bin/sh
# Adds Keywhistle to this user's application menu. Run it from the unpacked folder; it stays where it is.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/128x128/apps"
cp "$here/keywhistle.png" "$data/icons/hicolor/128x128/apps/keywhistle.png"
sed "s|^Exec=.*|Exec=\"$here/Keywhistle\"|" "$here/keywhistle.desktop" > "$data/applications/keywhistle.desktop"
echo "Keywhistle is now in the application menu ($data/applications/keywhistle.desktop)."
