# Shared by install.sh and uninstall.sh: where things go, who may run them, and the manifest of what was put there.
# The manifest has one line per thing made, in the order made:
#   dir PATH            a folder that was not there before
#   file SHA256 PATH    a file, with its checksum as written
#   link PATH           the command's link to the game
# shellcheck shell=bash disable=SC2034  # the places are read by the scripts that source this file

manifest_name=install-manifest.txt

fail() {
  echo "$1" >&2
  exit 1
}

# As root, only a system-wide install (--system); a system-wide install, only as root.
check_user() {
  local script=$1 system=$2
  if [[ $(id -u) -eq 0 && $system -eq 0 ]]; then
    fail "$script: this would put the game in root's own folders. Run it as the player, or with --system for every user."
  fi
  if [[ $(id -u) -ne 0 && $system -eq 1 ]]; then
    fail "$script: --system works for every user and needs root (sudo $script --system)."
  fi
}

set_places() {
  local system=$1 share bin
  if ((system)); then
    share=/usr/local/share
    bin=/usr/local/bin
  else
    [[ -n ${HOME:-} ]] || fail "HOME is not set, so the user's folders are not known."
    share=${XDG_DATA_HOME:-}
    [[ $share == /* ]] || share=$HOME/.local/share
    bin=$HOME/.local/bin
  fi
  game_dir=$share/tombola-game
  apps_dir=$share/applications
  icons_dir=$share/icons/hicolor
  bin_link=$bin/tombola
}

checksum() {
  sha256sum "$1" | cut -d' ' -f1
}

# The player's data folder (preferences, the log, the history) and everything in it is never the installer's.
is_player_data() {
  local path=$1 data
  local folders=("${HOME:-/nonexistent}/.local/share/tombola")
  [[ -n ${XDG_DATA_HOME:-} ]] && folders+=("$XDG_DATA_HOME/tombola")
  [[ -n ${TOMBOLA_DATA_DIR:-} ]] && folders+=("$TOMBOLA_DATA_DIR")
  for data in "${folders[@]}"; do
    data=${data%/}
    [[ $path == "$data" || $path == "$data"/* ]] && return 0
  done
  return 1
}

# True when PATH is in the manifest and is still what the install put there.
owned_by_manifest() {
  local manifest=$1 path=$2 kind rest sum
  [[ -f $manifest ]] || return 1
  while IFS=' ' read -r kind rest; do
    case $kind in
      file)
        sum=${rest%% *}
        if [[ ${rest#* } == "$path" && -f $path && ! -L $path ]]; then
          [[ $(checksum "$path") == "$sum" ]] && return 0
        fi
        ;;
      link)
        [[ $rest == "$path" && -L $path && $(readlink "$path") == "$game_dir/tombola" ]] && return 0
        ;;
    esac
  done <"$manifest"
  return 1
}

# Removes what the manifest lists, as long as it is still what the install put there, then the manifest itself.
# Folders go only when empty, the deepest first. Whatever is left is listed.
remove_manifest() {
  local manifest=$1 kind rest sum path kept=() dirs=() i
  while IFS=' ' read -r kind rest; do
    case $kind in
      file)
        sum=${rest%% *}
        path=${rest#* }
        if is_player_data "$path"; then
          kept+=("$path (the player's data)")
        elif [[ -f $path && ! -L $path ]]; then
          if [[ $(checksum "$path") == "$sum" ]]; then
            rm -f "$path"
          else
            kept+=("$path (changed since it was installed)")
          fi
        fi
        ;;
      link)
        if [[ -L $rest && $(readlink "$rest") == "$game_dir/tombola" ]]; then
          rm -f "$rest"
        elif [[ -e $rest || -L $rest ]]; then
          kept+=("$rest (no longer the game's link)")
        fi
        ;;
      dir)
        dirs+=("$rest")
        ;;
    esac
  done <"$manifest"
  rm -f "$manifest"
  for ((i = ${#dirs[@]} - 1; i >= 0; i--)); do
    path=${dirs[$i]}
    if [[ -d $path ]] && ! is_player_data "$path"; then
      # A folder that holds something else is no longer only the installer's; only the game's own is worth a word.
      rmdir "$path" 2>/dev/null || [[ $path != "$game_dir" ]] || kept+=("$path (holds files the install did not put there)")
    fi
  done
  if ((${#kept[@]} > 0)); then
    printf 'Left in place:\n' >&2
    printf '  %s\n' "${kept[@]}" >&2
  fi
}

# Reads the one option both scripts take, --system, into $system; --help prints the usage line.
read_options() {
  local name=$1
  shift
  local usage="Usage: $name [--system]"
  system=0
  for arg in "$@"; do
    case $arg in
      --system) system=1 ;;
      -h | --help) echo "$usage"; exit 0 ;;
      *) echo "$name: unknown option '$arg'. $usage" >&2; exit 2 ;;
    esac
  done
}
