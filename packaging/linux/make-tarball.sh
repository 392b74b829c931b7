#!/usr/bin/env bash
# Wraps the linux-x64 build into keywhistle-VERSION-linux-x64.tar.gz with the desktop entry, the icon and the
# script that adds the entry to the user's menu.
# Usage: packaging/linux/make-tarball.sh [BUILD_DIR [OUT_DIR]]   (defaults: publish/linux-x64 and publish)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
build="${1:-$root/publish/linux-x64}"
out="${2:-$root/publish}"
if [ ! -x "$build/Keywhistle" ]; then
  echo "no linux-x64 build in $build; make it first:" >&2
  echo "  dotnet publish src/Keywhistle.Desktop -c Release -r linux-x64 --self-contained -o publish/linux-x64" >&2
  exit 1
fi
version="$("$build/Keywhistle" --version | awk '{ print $2 }')"
name="keywhistle-$version-linux-x64"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
mkdir -p "$stage/$name" "$out"
cp -R "$build"/. "$stage/$name/"
# The icon in this folder links to the game's own; copy the file it points to.
cp -L "$here/keywhistle.desktop" "$here/keywhistle.png" "$here/install-desktop-entry.sh" "$stage/$name/"
chmod +x "$stage/$name/Keywhistle" "$stage/$name/install-desktop-entry.sh"
tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))"
