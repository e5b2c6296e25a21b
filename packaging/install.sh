#!/usr/bin/env sh
# Installs a published linux-x64 build for the current user: the program in ~/.local/lib/gatewise, the command
# `gatewise` in ~/.local/bin, and the desktop entry with its icon, so the game shows in the desktop's menu.
#   dotnet publish src/Gatewise.Desktop -c Release -r linux-x64 -o out/gatewise && packaging/install.sh out/gatewise
set -eu
build=${1:?usage: packaging/install.sh PUBLISHED-FOLDER}
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
test -x "$build/Gatewise.Desktop" || { echo "no published Gatewise.Desktop in $build" >&2; exit 2; }

mkdir -p "$HOME/.local/lib" "$HOME/.local/bin"
rm -rf "$HOME/.local/lib/gatewise"
cp -R "$build" "$HOME/.local/lib/gatewise"
ln -sf "$HOME/.local/lib/gatewise/Gatewise.Desktop" "$HOME/.local/bin/gatewise"
install -Dm644 "$here/gatewise.svg" "$data/icons/hicolor/scalable/apps/gatewise.svg"
install -Dm644 "$here/gatewise.desktop" "$data/applications/gatewise.desktop"
echo "installed: run 'gatewise', or find Gatewise in the desktop's menu"
