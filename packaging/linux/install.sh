#!/bin/sh
# Adds the game in this folder to the desktop's application menu (for this user), or takes it off again
# with --remove. The game itself stays where it is: move the folder first, then run this again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/fireworks-sandbox.desktop" "$icons/fireworks-sandbox.png"
  echo "Fireworks Sandbox is off the application menu."
  exit 0
fi
mkdir -p "$apps" "$icons"
cp "$here/fireworks-sandbox.png" "$icons/fireworks-sandbox.png"
sed -e "s|^Exec=.*|Exec=\"$here/Fireworks\"|" -e "s|^Icon=.*|Icon=$icons/fireworks-sandbox.png|" \
  "$here/fireworks-sandbox.desktop" > "$apps/fireworks-sandbox.desktop"
chmod +x "$here/Fireworks"
command -v update-desktop-database >/dev/null && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Fireworks Sandbox is on the application menu (it starts $here/Fireworks)."
