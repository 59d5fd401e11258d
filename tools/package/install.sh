#!/bin/sh
# Puts Mazewalk under your own folders (no root needed): the game in ~/.local/lib/mazewalk, a
# "mazewalk" command in ~/.local/bin, the menu entry and the icon under ~/.local/share.
#   ./install.sh               install (again) from this folder
#   ./install.sh --uninstall   remove what install put there; your saved game stays
set -eu

data="${XDG_DATA_HOME:-$HOME/.local/share}"
game="$HOME/.local/lib/mazewalk"
command="$HOME/.local/bin/mazewalk"
entry="$data/applications/mazewalk.desktop"
sizes="16 32 48 64 128 256"

uninstall() {
    rm -f "$command" "$entry"
    for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/mazewalk.png"; done
    if [ -d "$game" ]; then rm -r "$game"; fi
}

case "${1:-}" in
    --uninstall)
        uninstall
        echo "Mazewalk is removed. Your saved game and settings stay in $data/Mazewalk."
        exit 0 ;;
    "") ;;
    *)
        echo "Usage: $0 [--uninstall]" >&2
        exit 2 ;;
esac

here="$(cd "$(dirname "$0")" && pwd)"
if [ ! -x "$here/Mazewalk" ] || [ ! -d "$here/content" ]; then
    echo "install.sh: run it from the unpacked Mazewalk folder (Mazewalk and content/ are not beside it)." >&2
    exit 1
fi
if [ "$here" = "$game" ]; then
    echo "install.sh: this is the installed copy already; run the install.sh of a freshly unpacked folder." >&2
    exit 1
fi

# A new copy in place of an older one, never a mix of the two.
uninstall
mkdir -p "$game" "$(dirname "$command")" "$(dirname "$entry")"
cp -R "$here/." "$game/"
printf '#!/bin/sh\nexec "%s/Mazewalk" "$@"\n' "$game" > "$command"
chmod +x "$command"
sed "s|^Exec=.*|Exec=\"$game/Mazewalk\"|" "$here/mazewalk.desktop" > "$entry"
for size in $sizes; do
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$here/content/Icon/mazewalk-$size.png" "$data/icons/hicolor/${size}x${size}/apps/mazewalk.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" 2>/dev/null || true

echo "Mazewalk is installed in $game: start it from your applications menu, or with $command."
