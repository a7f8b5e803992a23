#!/usr/bin/env bash
# Installs the game from the folder this script is in, for the user running it:
#   the game        ~/.local/share/tombola-game/
#   the menu entry  ~/.local/share/applications/tombola.desktop
#   the icons       ~/.local/share/icons/hicolor/{64x64,128x128,256x256}/apps/tombola.png
#   the command     ~/.local/bin/tombola (a link to the game)
# ($XDG_DATA_HOME stands for ~/.local/share when it is set.) With --system it installs for every user under
# /usr/local/share and /usr/local/bin instead, and then it must run as root; as root it refuses to run without
# --system. It never overwrites a file that an earlier install of the game did not put there: it says which and
# changes nothing. Desktop menus watch the applications folder, so the entry shows without a cache to update
# (update-desktop-database would leave a cache file that is no one's to remove). It records every file, link and folder it makes in the game's folder (install-manifest.txt),
# and uninstall.sh removes exactly those. The player's data folder (~/.local/share/tombola) is never touched.
# Started by sh or another shell (sh install.sh): bash runs it instead, as its first line asks. Only this much is
# read by that shell, so it is written for any of them.
if [ -z "${BASH_VERSION:-}" ]; then
  command -v bash >/dev/null 2>&1 || { echo "install.sh: needs bash, which is not installed." >&2; exit 1; }
  exec bash "$0" "$@"
fi
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
# shellcheck source=packaging/linux/install-common.sh
source "$here/install-common.sh"

read_options "install.sh" "$@"

check_user "install.sh" "$system"
set_places "$system"

[[ $here != "$game_dir" ]] || fail "install.sh: this is the installed game; run the install.sh of an unpacked release."
is_player_data "$game_dir" && fail "install.sh: $game_dir is the player's data folder; the game cannot go there."
[[ -x $here/tombola ]] || fail "install.sh: no game beside this script ($here/tombola); run the install.sh of an unpacked release."
case $game_dir in
  # A menu entry's command line gives these a meaning of their own (and & and | are sed's below).
  *[\"\`\$\\%\&\|]* | *$'\n'*) fail "install.sh: the game's folder $game_dir has a character a menu entry cannot hold (\" \` \$ \\ % & |)." ;;
esac

# What goes where: the game's files (this folder, less anything a previous install left in it) and the extras.
sources=()
targets=()
while IFS= read -r -d '' file; do
  relative=${file#"$here"/}
  [[ $relative == "$manifest_name" ]] && continue
  sources+=("$file")
  targets+=("$game_dir/$relative")
done < <(find "$here" \( -type f -o -type l \) -print0 | sort -z)

entry=$(mktemp)
trap 'rm -f "$entry"' EXIT
sed -e "s|@EXEC@|\"$game_dir/tombola\"|" -e "s|@TRYEXEC@|$game_dir/tombola|" "$here/tombola.desktop" >"$entry"
sources+=("$entry")
targets+=("$apps_dir/tombola.desktop")
for size in 64 128 256; do
  sources+=("$here/assets/icons/tombola-$size.png")
  targets+=("$icons_dir/${size}x${size}/apps/tombola.png")
done

# Before anything changes: every place must be free, or hold what an earlier install of the game put there.
old_manifest=$game_dir/$manifest_name
if [[ -e $game_dir && ! -f $old_manifest ]]; then
  fail "install.sh: $game_dir is there already and was not made by this installer; nothing was changed."
fi

conflicts=()
for target in "${targets[@]}" "$bin_link"; do
  if [[ -e $target || -L $target ]] && ! owned_by_manifest "$old_manifest" "$target"; then
    conflicts+=("$target")
  fi
done
if ((${#conflicts[@]} > 0)); then
  printf 'install.sh: these are not from an earlier install of the game, so they stay as they are:\n' >&2
  printf '  %s\n' "${conflicts[@]}" >&2
  fail "install.sh: nothing was changed. Move them away and run install.sh again."
fi

# An earlier install of the game goes first, so no file of an older version stays behind.
if [[ -f $old_manifest ]]; then
  remove_manifest "$old_manifest"
fi

# Known before anything is made: a command folder that is new is on PATH only from the next login.
bin_dir=$(dirname "$bin_link")
bin_was_there=0
[[ -d $bin_dir ]] && bin_was_there=1

new_manifest=$(mktemp)
# Each folder gets its mode here rather than from the umask of whoever runs the script: a strict one (077) would
# leave folders only their owner can enter, and so a game no other user can start.
make_dirs() {
  local dir=$1 missing=()
  while [[ ! -d $dir ]]; do
    missing=("$dir" "${missing[@]}")
    dir=$(dirname "$dir")
  done
  for dir in "${missing[@]}"; do
    mkdir -m 755 "$dir"
    printf 'dir %s\n' "$dir" >>"$new_manifest"
  done
}

make_dirs "$game_dir"
for i in "${!targets[@]}"; do
  target=${targets[$i]}
  make_dirs "$(dirname "$target")"
  if [[ -L ${sources[$i]} ]]; then
    cp -P "${sources[$i]}" "$target"
  else
    cp "${sources[$i]}" "$target"
    chmod "$( [[ -x ${sources[$i]} ]] && echo 755 || echo 644)" "$target"
  fi
  printf 'file %s %s\n' "$(checksum "$target")" "$target" >>"$new_manifest"
done

make_dirs "$(dirname "$bin_link")"
ln -s "$game_dir/tombola" "$bin_link"
printf 'link %s\n' "$bin_link" >>"$new_manifest"

mv "$new_manifest" "$game_dir/$manifest_name"
chmod 644 "$game_dir/$manifest_name"

echo "Installed the game in $game_dir."
echo "It is in the menu as Tombola (تومبولا), and $bin_link starts it. $game_dir/uninstall.sh$( ((system)) && echo " --system") removes it."
if ((!bin_was_there)); then
  echo "$bin_dir did not exist before, so the command tombola is found only after your next login; until then, run $bin_link."
elif [[ ":${PATH:-}:" != *":$bin_dir:"* ]]; then
  echo "$bin_dir is not on your PATH, so the command tombola is not found by its name; run $bin_link, or add $bin_dir to PATH."
fi
