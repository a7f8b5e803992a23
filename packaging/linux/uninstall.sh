#!/usr/bin/env bash
# Removes what install.sh put there, as its manifest lists it: the game's folder, the menu entry, the icons and the
# command's link, and the folders the install made for them once they are empty. A file changed since it was
# installed stays, and so does anything the install did not put there. The player's data folder
# (~/.local/share/tombola: preferences, the log, the history) is never touched.
# Run it as the player who installed the game, or as root with --system for an install made with --system.
# Started by sh or another shell (sh install.sh): bash runs it instead, as its first line asks. Only this much is
# read by that shell, so it is written for any of them.
if [ -z "${BASH_VERSION:-}" ]; then
  command -v bash >/dev/null 2>&1 || { echo "uninstall.sh: needs bash, which is not installed." >&2; exit 1; }
  exec bash "$0" "$@"
fi
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
# shellcheck source=packaging/linux/install-common.sh
source "$here/install-common.sh"

read_options "uninstall.sh" "$@"

check_user "uninstall.sh" "$system"
set_places "$system"

manifest=$game_dir/$manifest_name
[[ -f $manifest ]] || fail "uninstall.sh: the game is not installed in $game_dir (no $manifest_name there); nothing was changed."

# This script may be one of the files it removes: bash goes on reading it from the file it has open.
remove_manifest "$manifest"
echo "Removed the game from $game_dir. The player's data folder was left as it was."
