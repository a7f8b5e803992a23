#!/usr/bin/env bash
# Draws every screenshot under docs/screenshots from the current source, the same on every run: each shot is the
# game opened on a fresh profile of its own, on a fixed seed, with its input given at fixed game times (--input),
# taken at a fixed game time (--screenshot F --at T), each in a virtual screen of its own so that shots can run
# side by side.
#
#   tools/screenshots.sh              # all of them
#   tools/screenshots.sh round-mid    # only the shots whose names start with one of the words given
#   JOBS=8 tools/screenshots.sh       # how many shots run at once (default 4)
#
# Needs the .NET SDK and Xvfb (apt-get install xvfb).
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/docs/screenshots"
jobs=${JOBS:-4}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

command -v Xvfb >/dev/null || { echo "screenshots: Xvfb is needed (apt-get install xvfb)" >&2; exit 1; }

echo "screenshots: building" >&2
dotnet build "$root/src/Tombola.Desktop" -c Release --nologo -v q >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
game="$root/src/Tombola.Desktop/bin/Release/net10.0/tombola.dll"

# ---- profiles: the data folder each shot starts from ----------------------------------------------------------

entry() { # KEY TYPE VALUE
    case $2 in
        string) printf '"%s":{"type":"string","value":"%s"}' "$1" "$3" ;;
        *) printf '"%s":{"type":"%s","value":%s}' "$1" "$2" "$3" ;;
    esac
}

# A player who has entered his name: NAME COINS [KEY TYPE VALUE]...
player() {
    local name=$1 coins=$2
    shift 2
    local entries
    entries="$(entry playerName string "$name"),$(entry playerCoins int "$coins"),$(entry isFirstTime int 1),$(entry imLoggedIn int 1)"
    entries+=",$(entry SoundVolume float -6),$(entry MusicVolume float -6)"
    while (($# >= 3)); do
        entries+=",$(entry "$1" "$2" "$3")"
        shift 3
    done
    printf '{"version":1,"entries":{%s}}\n' "$entries"
}

# The history the record and replay shots read: rounds played on the game's own simulator, their times set to
# fixed ones a few hours apart.
history_dir="$work/history"
make_history() {
    mkdir -p "$history_dir"
    player "سامي" 200 SetPrice int 10 >"$history_dir/prefs.json"
    dotnet "$game" simulate --data-dir "$history_dir" --seed 31 --rounds 9 --set 1 --price 10 --player auto:2 >/dev/null
    dotnet "$game" simulate --data-dir "$history_dir" --seed 40 --rounds 6 --set 12 --price 10 --player auto:3 >/dev/null
    # The checks the file carries would not match the times set here: they are taken out, as in a file written
    # before there were checks, which is read as it is.
    awk 'BEGIN { n = 0 }
        { gsub(/,"check":"[0-9a-f]*"/, "")
          while (match($0, /"playedAt":"[^"]*"/)) {
              h = 8 + n; d = 20 + int(h / 24); h = h % 24; n++
              printf "%s\"playedAt\":\"2026-12-%02dT%02d:%02d:00Z\"", substr($0, 1, RSTART - 1), d, h, (n * 7) % 60
              $0 = substr($0, RSTART + RLENGTH) }
          print }' "$history_dir/history.json" >"$history_dir/history.fixed" && mv "$history_dir/history.fixed" "$history_dir/history.json"
    rm -f "$history_dir/tombola.log"
}

# prepare_profile PROFILE DIR
prepare_profile() {
    local dir=$2
    mkdir -p "$dir"
    case $1 in
        fresh) ;;
        sami) player "سامي" 135 SetPrice int 25 >"$dir/prefs.json" ;;
        latin) player "Bingo!" 100 SetPrice int 10 >"$dir/prefs.json" ;;
        poor) player "محمد عبد الرحمن الشم" 24 SetPrice int 10 >"$dir/prefs.json" ;;
        western) player "Bingo!" 100 SetPrice int 10 DigitStyle int 1 >"$dir/prefs.json" ;;
        longname) player "مممممممممممممممممممم" 100 SetPrice int 10 CallSpeed string fast >"$dir/prefs.json" ;;
        sara) player "سارة" 175 SetPrice int 25 MySetNumber int 1 >"$dir/prefs.json" ;;
        sara-zero) player "سارة" 10 SetPrice int 10 MySetNumber int 1 >"$dir/prefs.json" ;;
        last-coins) player "سامي" 10 SetPrice int 10 >"$dir/prefs.json" ;;
        poor-round) player "محمد عبد الرحمن الشم" 34 SetPrice int 10 MySetNumber int 1 >"$dir/prefs.json" ;;
        keys) player "Keys" 100 SetPrice int 10 MySetNumber int 1 >"$dir/prefs.json" ;;
        autodaub) player "لاعب" 100 SetPrice int 25 MySetNumber int 1 AutoDaub int 1 >"$dir/prefs.json" ;;
        latin-digits) player "Sami Player 7!" 100 SetPrice int 10 >"$dir/prefs.json" ;;
        latin-western) player "Sami Player 7!" 100 SetPrice int 10 DigitStyle int 1 >"$dir/prefs.json" ;;
        record) cp "$history_dir/prefs.json" "$history_dir/history.json" "$dir/" ;;
        *) echo "screenshots: no profile '$1'" >&2; return 1 ;;
    esac
}

# ---- the shots: NAME SIZE PROFILE then the game's options (--screenshot is added) -----------------------------
# Points for clicks are in canvas units (1280x720) whatever the window's size.

shots() {
    cat <<'EOF'
splash                                  1280x720 fresh      --seed 1 --at 1.2
login                                   1280x720 fresh      --seed 1 --scene Login --at 1
login-latin                             1280x720 fresh      --seed 1 --scene Login --input '0.5 type Bingo!' --at 1
login-typed-without-a-click-800x450     800x450  fresh      --seed 1 --scene Login --input '0.5 type سامي' --at 1
login-emoji-refused                     1280x720 fresh      --seed 1 --scene Login --input '0.5 type Sami; 0.7 type 🎉' --at 1.2
login-emoji-refused-800x450             800x450  fresh      --seed 1 --scene Login --input '0.5 type Sami; 0.7 type 🎉' --at 1.2
keyboard-login-caret-and-count          1280x720 fresh      --seed 1 --scene Login --input '0.5 type عبدالرحمن سامي علي; 0.7 key Home; 0.8 key Left; 0.9 key Left; 1 key Left; 1.1 key Left' --at 1.4
home                                    1280x720 sami       --seed 1 --scene Home --input '2 key Escape' --at 3
home-dimmed-price                       1280x720 poor       --seed 1 --scene Home --input '2 key Escape' --at 3
home-dimmed-price-800x450               800x450  poor       --seed 1 --scene Home --input '2 key Escape' --at 3
keyboard-home-focus                     1280x720 latin      --seed 1 --scene Home --input '2 key Escape; 3 key Tab; 3.1 key Tab; 3.2 key Tab; 3.3 key Tab' --at 3.5
keyboard-quit-question                  1280x720 latin      --seed 1 --scene Home --input '2 key Escape; 3 key Escape; 3.2 key Tab' --at 3.5
settings                                1280x720 longname   --seed 1 --scene Home --input '2 key Escape; 3 click 443 68' --at 4
settings-long-name-800x450              800x450  longname   --seed 1 --scene Home --input '2 key Escape; 3 click 443 68' --at 4
settings-digits                         1280x720 western    --seed 1 --scene Home --input '2 key Escape; 3 click 443 68' --at 4
keyboard-settings-slider-focus          1280x720 latin      --seed 1 --scene Home --input '2 key Escape; 3 click 443 68; 3.5 key Tab; 3.7 key Left' --at 4
ad                                      1280x720 sami       --seed 1 --scene Home --input '2 key Escape; 3 click 640 644' --at 5.5
video-two-seconds-left-800x450          800x450  sami       --seed 1 --scene Home --input '2 key Escape; 3 click 640 644' --at 7.7
video-waits-for-the-quit-question       1280x720 sami       --seed 1 --scene Home --input '2 key Escape; 2.5 click 640 644; 2.7 key Escape' --at 5
settings-name-refused                   1280x720 sami       --seed 1 --scene Home --input '2 key Escape; 3 click 443 68; 3.2 click 805 444; 3.3 key End; 3.4 key Backspace; 3.45 key Backspace; 3.5 key Backspace; 3.55 key Backspace; 3.7 key Enter' --at 4
login-enter-before-typing-800x450       800x450  fresh      --seed 1 --scene Login --input '0.5 key Enter' --at 1
lobby                                   1280x720 sami       --seed 1 --scene Loppy --at 1.5
keyboard-lobby-focus                    1280x720 latin      --seed 1 --scene Loppy --input '1 key Tab; 1.2 key Tab; 1.4 key Left' --at 2
lobby-set-under-the-pointer-800x450     800x450  sami       --seed 1 --scene Loppy --input '1 move 860 380' --at 1.5
gallery                                 1280x720 latin      --seed 1 --scene Gallery --input '0.5 click 1060 152' --at 2.5
fonts-and-shapes-1280x720               1280x720 sami       --seed 1 --scene Gallery --at 2.5
fonts-and-shapes-800x450                800x450  sami       --seed 1 --scene Gallery --at 2.5
game-start                              1280x720 sara       --seed 7 --scene Game --at 3
game-mid-round                          1280x720 poor-round --seed 7 --scene Game --autoplay 2 --at 40
game-result                             1280x720 sara       --seed 11 --scene Game --autoplay 2 --at 394
game-keyboard-to-result                 1280x720 keys       --seed 8 --scene Game --input '6 key N; 6.2 key Enter; 11 key N; 11.2 key Enter; 16 key N; 16.2 key Enter' --at 386
game-auto-daub-800x450                  800x450  autodaub   --seed 7 --scene Game --at 75
game-help                               1280x720 sara       --seed 7 --scene Game --input '3 key H' --at 4
game-help-800x450                       800x450  sara       --seed 7 --scene Game --input '3 key H' --at 4
game-paused-800x450                     800x450  sara       --seed 7 --scene Game --input '3 key P' --at 4
game-leave-confirmation                 1280x720 sara       --seed 7 --scene Game --input '3 click 1210 34' --at 4
game-leave-confirmation-800x450         800x450  sara       --seed 7 --scene Game --input '3 click 1210 34' --at 4
keyboard-result-focus                   1280x720 keys       --seed 8 --scene Game --input '386 key Tab' --at 387
keyboard-round-tab-on-board-button      1280x720 keys       --seed 7 --scene Game --input '17.5 key N; 18 key Tab; 18.2 key Tab; 18.4 key Tab; 18.6 key Tab' --at 19
keyboard-round-board-open-ring-back     1280x720 keys       --seed 7 --scene Game --input '32 key B; 32.5 key N; 33 key Left' --at 33.5
keyboard-round-after-board-click-800x450 800x450  keys       --seed 7 --scene Game --input '17 click 974 361; 17.5 key Left; 18 key Left' --at 19
round-start-1280                        1280x720 sara       --seed 1 --scene Game --autoplay 2 --at 3
round-start-800                         800x450  sara       --seed 1 --scene Game --autoplay 2 --at 3
round-mid-1280                          1280x720 sara       --seed 1 --scene Game --autoplay 2 --at 80.5
round-mid-800                           800x450  sara       --seed 1 --scene Game --autoplay 2 --at 80.5
round-old-number-tag-1280               1280x720 sara-zero  --seed 8 --scene Game --at 12.5
round-old-number-tag-800                800x450  sara-zero  --seed 8 --scene Game --at 12.5
round-one-to-go-1280                    1280x720 sara       --seed 1 --scene Game --autoplay 2 --at 133
round-one-to-go-800                     800x450  sara       --seed 1 --scene Game --autoplay 2 --at 133
round-several-gifts-1280                1280x720 sara       --seed 1 --scene Game --autoplay 2 --at 172.9
round-several-gifts-800                 800x450  sara       --seed 1 --scene Game --autoplay 2 --at 172.9
round-gifts-on-one-call-1280            1280x720 sara       --seed 46 --scene Game --autoplay 2 --at 166
round-gifts-on-one-call-800             800x450  sara       --seed 46 --scene Game --autoplay 2 --at 166
round-missed-numbers-1280               1280x720 sara       --seed 7 --scene Game --at 90
round-missed-numbers-800                800x450  sara       --seed 7 --scene Game --at 90
round-muted-1280                        1280x720 sara       --seed 7 --scene Game --input '3 click 978 29' --at 4
round-muted-800                         800x450  sara       --seed 7 --scene Game --input '3 key M' --at 4
round-board-1280                        1280x720 sara       --seed 1 --scene Game --autoplay 2 --input '150 key B' --at 151
round-board-800                         800x450  sara       --seed 1 --scene Game --autoplay 2 --input '150 key B' --at 151
round-smallest-texts-1280               1280x720 sara-zero  --seed 8 --scene Game --at 220
round-smallest-texts-800                800x450  sara-zero  --seed 8 --scene Game --at 220
round-top-bar-balance-1280              1280x720 poor-round --seed 8 --scene Game --at 12
round-top-bar-balance-800               800x450  poor-round --seed 8 --scene Game --at 12
round-fingerprint-1280                  1280x720 sara       --seed 7 --scene Game --at 1.5
round-fingerprint-800                   800x450  sara       --seed 7 --scene Game --at 1.5
round-fingerprint-western-digits-800    800x450  western    --seed 7 --scene Game --at 1.5
round-fingerprint-paused-1280           1280x720 sara       --seed 7 --scene Game --input '1 key P' --at 3
round-fingerprint-paused-800            800x450  sara       --seed 7 --scene Game --input '1 key P' --at 3
round-result-1280                       1280x720 sara       --seed 1 --scene Game --autoplay 2 --at 436
round-result-800                        800x450  sara       --seed 1 --scene Game --autoplay 2 --at 436
round-result-cannot-play-again-1280     1280x720 last-coins --seed 1 --scene Game --input '590 click 781 584' --at 591
round-result-cannot-play-again-800      800x450  last-coins --seed 1 --scene Game --input '590 click 781 584' --at 591
release-linux-round-mid                 1280x720 sara       --seed 11 --scene Game --autoplay 2 --at 152
release-linux-round-result              1280x720 sara       --seed 11 --scene Game --autoplay 2 --at 394
round-banner-under-winners-1280         1280x720 sara-zero  --seed 8 --scene Game --at 152.5
round-banner-under-winners-800          800x450  sara-zero  --seed 8 --scene Game --at 152.5
round-your-win-notice-1280              1280x720 latin-digits --seed 1 --scene Game --autoplay 1 --at 136
round-your-win-notice-800               800x450  latin-western --seed 1 --scene Game --autoplay 1 --at 136
round-result-nothing-won-800            800x450  sara-zero  --seed 8 --scene Game --at 386
game-help-gifts-western-800x450         800x450  latin-western --seed 1 --scene Game --input '3 key H' --at 4
login-latin-digits                      1280x720 fresh      --seed 1 --scene Login --input '0.5 type Sami Player 7!' --at 1
home-latin-digits-western               1280x720 latin-western --seed 1 --scene Home --input '2 key Escape' --at 3
record                                  1280x720 record     --seed 1 --scene Record --at 1.5
record-800x450                          800x450  record     --seed 1 --scene Record --at 1.5
record-secret-of-a-row-1280             1280x720 record     --seed 1 --scene Record --input '1 move 86 260' --at 1.5
record-secret-of-a-row-800              800x450  record     --seed 1 --scene Record --input '1 move 86 260' --at 1.5
record-chart-bar-under-the-pointer      1280x720 record     --seed 1 --scene Record --input '1 move 503 605' --at 1.5
record-chart-bar-focused-800x450        800x450  record     --seed 1 --scene Record --input '1 click 391 605' --at 1.5
record-scrolled-by-wheel                1280x720 record     --seed 1 --scene Record --input '0.8 wheel 380 300 -1; 1 wheel 380 300 -1; 1.2 wheel 380 300 1' --at 1.8
replay                                  1280x720 record     --seed 1 --scene Record --input '1 click 86 170' --at 14
replay-800x450                          800x450  record     --seed 1 --scene Record --input '1 click 86 170' --at 14
replay-matched                          1280x720 record     --seed 1 --scene Record --input '1 click 86 170' --at 405
EOF
}

# ---- running -------------------------------------------------------------------------------------------------

# shoot NAME SIZE PROFILE OPTIONS...: one shot on a virtual screen of its own.
shoot() {
    local name=$1 size=$2 profile=$3
    shift 3
    local dir="$work/$name"
    prepare_profile "$profile" "$dir/data"
    exec 3>"$dir/display"
    Xvfb -displayfd 3 -screen 0 1280x800x24 -nolisten tcp >"$dir/xvfb.log" 2>&1 &
    local xvfb=$!
    local tries=0
    while [[ ! -s "$dir/display" ]] && ((tries++ < 100)); do sleep 0.05; done
    local display
    display=$(head -n1 "$dir/display")
    local status=0
    DISPLAY=":$display" dotnet "$game" --data-dir "$dir/data" --size "$size" "$@" --screenshot "$out/$name.png" \
        >"$dir/out.log" 2>&1 || status=$?
    kill "$xvfb" 2>/dev/null || true
    wait "$xvfb" 2>/dev/null || true
    if ((status != 0)); then
        echo "screenshots: $name failed ($status):" >&2
        cat "$dir/out.log" "$dir/data/tombola.log" >&2 2>/dev/null || true
        return 1
    fi

    echo "screenshots: $name" >&2
}

filters=("$@")
selected() {
    local name=$1
    ((${#filters[@]} == 0)) && return 0
    local f
    for f in "${filters[@]}"; do
        [[ $name == "$f"* ]] && return 0
    done
    return 1
}

lines=()
while IFS= read -r line; do
    [[ -z $line ]] && continue
    read -r name _ <<<"$line"
    selected "$name" && lines+=("$line")
done < <(shots)

if printf '%s\n' "${lines[@]}" | grep -q ' record '; then
    make_history
fi

failed=0
running=0
for line in "${lines[@]}"; do
    eval "args=($line)"
    shoot "${args[@]}" &
    running=$((running + 1))
    if ((running >= jobs)); then
        wait -n || failed=1
        running=$((running - 1))
    fi
done

while ((running > 0)); do
    wait -n || failed=1
    running=$((running - 1))
done

if ((failed)); then
    echo "screenshots: some shots failed" >&2
    exit 1
fi

echo "screenshots: ${#lines[@]} drawn into docs/screenshots" >&2
