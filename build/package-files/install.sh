#!/bin/sh
# Installs Playhouse for this user alone (no administrator needed): the game into ~/.local/lib/playhouse, a
# "playhouse" command into ~/.local/bin and the game into the desktop's menu. "./install.sh --uninstall" takes
# it all away again; the saves in ~/.local/share/Playhouse stay either way.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
game=$HOME/.local/lib/playhouse
id=org.playhouse.Playhouse
sizes="16 24 32 48 64 128 256 512"

remove() {
  rm -rf "$game"
  rm -f "$HOME/.local/bin/playhouse" "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml" \
    "$data/icons/hicolor/scalable/apps/$id.svg"
  for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"; done
}

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
}

if [ "${1:-}" = "--uninstall" ]; then
  remove
  refresh
  echo "Playhouse is uninstalled; its saves are still in $data/Playhouse."
  exit 0
fi

remove
mkdir -p "$game" "$HOME/.local/bin" "$data/applications" "$data/metainfo" "$data/icons/hicolor/scalable/apps"
cp -R "$here/game/." "$game/"
ln -s "$game/Playhouse" "$HOME/.local/bin/playhouse"
sed "s|@EXEC@|$game/Playhouse|" "$here/share/applications/$id.desktop" >"$data/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
cp "$here/share/icons/hicolor/scalable/apps/$id.svg" "$data/icons/hicolor/scalable/apps/"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" "$data/icons/hicolor/${size}x${size}/apps/"
done
refresh
echo "Playhouse is installed: start it from the desktop's menu, or with $game/Playhouse."
