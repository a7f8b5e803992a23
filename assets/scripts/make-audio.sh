#!/usr/bin/env bash
# Remakes every sound in assets/audio: the ninety spoken numbers, the winner and
# congratulation cues and the menu music. Everything is spoken by espeak-ng or
# synthesised by sox, so nothing here comes from a recording.
#
# Needs these Debian packages (the script installs nothing itself):
#   espeak-ng       the Arabic voice "ar"
#   sox             sox and soxi
#   libsox-fmt-base gives sox its OGG Vorbis writer (libsox-fmt-all pulls it in)
#
# Usage: bash assets/scripts/make-audio.sh [numbers|dombly|congratulation|music]...
# With no argument it remakes them all. KEEP_WORK=1 keeps the intermediate files.
set -euo pipefail

assets=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
audio=$assets/audio

for tool in espeak-ng sox soxi awk; do
	command -v "$tool" >/dev/null || {
		echo "make-audio: $tool is missing (apt-get install espeak-ng sox libsox-fmt-base)" >&2
		exit 1
	}
done
if ! sox -h | grep -q 'AUDIO FILE FORMATS:.* vorbis'; then
	echo "make-audio: this sox cannot write OGG Vorbis (apt-get install libsox-fmt-base)" >&2
	exit 1
fi
if ! espeak-ng --voices=ar | grep -q 'sem/ar'; then
	echo "make-audio: espeak-ng has no Arabic voice" >&2
	exit 1
fi

# Repeatable mode seeds sox's noise and the Ogg stream numbers, so running the
# script again rewrites the same bytes and leaves git with nothing to commit.
export SOX_OPTS="${SOX_OPTS:-} -R"

work=$(mktemp -d)
[[ -z "${KEEP_WORK:-}" ]] || echo "make-audio: keeping $work" >&2
trap '[[ -n "${KEEP_WORK:-}" ]] || rm -rf "$work"' EXIT

# Lossy encoding may push a peak a little above the level it was normalised to,
# so cues are normalised slightly below full scale.
PEAK_DB=-1
QUALITY=4
RATE=44100
# Notes are made this much quieter than asked so that their sums and the
# reverb never clip; each cue is normalised at the end.
HEADROOM=-8

# A number cue longer than this is spoken again, faster, so the caller never
# lags behind the draw.
MAX_NUMBER_SECONDS=1.55
BASE_SPEED=150
SPEED_STEP=10
MAX_SPEED=260

# Frequency in Hz of a pitch given in semitones from A4 (0 = A4, 3 = C5).
hz() { awk -v s="$1" 'BEGIN { printf "%.3f", 440 * 2 ^ (s / 12) }'; }

longer_than() { awk -v a="$1" -v b="$2" 'BEGIN { exit !(a > b) }'; }

# Overall RMS level of a file in dBFS.
rms_db() { sox "$1" -n stats 2>&1 | awk '/^RMS lev dB/ { print $4; exit }'; }

encode() { sox "$1" -C "$QUALITY" "$2"; }

# --- spoken numbers -----------------------------------------------------------

speak_number() {
	local n=$1 speed=$2 out=$3
	espeak-ng -v ar -s "$speed" -w "$work/spoken.wav" "$n"
	# Trim the voice's own lead-in and tail, fade the cut edges so they do not
	# click, and leave a hair of room so the encoder keeps the last syllable.
	sox "$work/spoken.wav" -r 22050 -c 1 "$work/trimmed.wav" \
		gain -6 highpass 70 \
		silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse
	sox "$work/trimmed.wav" "$work/number.wav" \
		fade t 0.004 -0 0.03 pad 0.01 0.04 norm "$PEAK_DB"
	encode "$work/number.wav" "$out"
}

make_numbers() {
	mkdir -p "$audio/numbers"
	rm -f "$audio/numbers/"*.ogg
	local n speed length
	for n in $(seq 1 90); do
		speed=$BASE_SPEED
		while :; do
			speak_number "$n" "$speed" "$audio/numbers/$n.ogg"
			length=$(soxi -D "$audio/numbers/$n.ogg")
			if ! longer_than "$length" "$MAX_NUMBER_SECONDS" || ((speed >= MAX_SPEED)); then
				break
			fi
			speed=$((speed + SPEED_STEP))
		done
		printf '%s\t%s\t%s\n' "$n" "$length" "$speed"
	done >"$work/number-lengths.tsv"
	sort -t$'\t' -k2,2gr "$work/number-lengths.tsv" | head -5 |
		awk -F'\t' '{ printf "make-audio: numbers/%s.ogg %.3f s (speed %s)\n", $1, $2, $3 }'
}

# --- notes shared by the cues and the music -----------------------------------

# pluck_note OUT START DURATION SEMITONE GAIN_DB
pluck_note() {
	sox -n -r "$RATE" -c 1 "$1" synth "$3" pluck "$(hz "$4")" \
		fade t 0.002 -0 0.05 gain "$5" gain "$HEADROOM" pad "$2"
}

# bell_note OUT START DURATION SEMITONE GAIN_DB: a sine with a quiet octave and
# twelfth above it, dying away like a small bell.
bell_note() {
	local f=$4
	sox -r "$RATE" -c 3 -n "$work/bell.wav" \
		synth "$3" sine "$(hz "$f")" sine "$(hz $((f + 12)))" sine "$(hz $((f + 19)))" \
		remix 1v0.6,2v0.25,3v0.1
	sox "$work/bell.wav" "$1" fade t 0.003 -0 0 fade l 0 -0 "$(awk -v d="$3" 'BEGIN { print d * 0.95 }')" \
		gain "$5" gain "$HEADROOM" pad "$2"
}

# pad_note OUT START DURATION SEMITONE GAIN_DB: two slightly detuned soft tones
# that swell in and out, for the chord bed.
pad_note() {
	local f
	f=$(hz "$4")
	sox -r "$RATE" -c 3 -n "$work/pad.wav" \
		synth "$3" triangle "$f" sine "$(awk -v f="$f" 'BEGIN { print f * 1.004 }')" \
		sine "$(awk -v f="$f" 'BEGIN { print f * 2 * 0.997 }')" \
		remix 1v0.45,2v0.45,3v0.12
	sox "$work/pad.wav" "$1" gain "$5" gain "$HEADROOM" lowpass 1800 fade h 0.6 -0 0.9 pad "$2"
}

# bass_note OUT START DURATION SEMITONE GAIN_DB
bass_note() {
	sox -r "$RATE" -c 2 -n "$work/bass.wav" \
		synth "$3" sine "$(hz "$4")" sine "$(hz $(($4 + 12)))" remix 1v0.85,2v0.15
	sox "$work/bass.wav" "$1" fade t 0.01 -0 "$(awk -v d="$3" 'BEGIN { print d * 0.8 }')" \
		gain "$5" gain "$HEADROOM" pad "$2"
}

# mix OUT IN...: sums the inputs at their own levels (sox would otherwise
# divide each by the number of inputs).
mix() {
	local out=$1 args=() f
	shift
	if (($# == 1)); then
		cp "$1" "$out"
		return
	fi
	for f in "$@"; do args+=(-v 1 "$f"); done
	sox -m "${args[@]}" "$out"
}

# --- winner cue ---------------------------------------------------------------

make_dombly() {
	local parts=() i t gain
	# A snare roll that speeds up and swells for 0.55 s...
	t=0
	for i in $(seq 0 13); do
		gain=$(awk -v i="$i" 'BEGIN { printf "%.2f", -12 + i * 0.8 }')
		sox -n -r "$RATE" -c 1 "$work/hit$i.wav" synth 0.07 whitenoise \
			gain "$gain" gain "$HEADROOM" highpass 700 lowpass 7000 \
			fade t 0.001 -0 0.065 pad "$t"
		parts+=("$work/hit$i.wav")
		t=$(awk -v t="$t" -v i="$i" 'BEGIN { printf "%.4f", t + 0.055 - i * 0.0022 }')
	done
	# ...with a low drum swelling under it...
	sox -n -r "$RATE" -c 1 "$work/rumble.wav" synth 0.55 brownnoise \
		gain -16 gain "$HEADROOM" lowpass 160 fade q 0.5 -0 0.05
	parts+=("$work/rumble.wav")
	# ...landing on a kick, a cymbal and a bright C major chord.
	local hit=0.56
	sox -n -r "$RATE" -c 1 "$work/kick.wav" synth 0.25 sine 120-45 \
		fade t 0 -0 0.24 gain -4 gain "$HEADROOM" pad "$hit"
	sox -n -r "$RATE" -c 1 "$work/crash.wav" synth 0.55 whitenoise \
		gain -16 gain "$HEADROOM" highpass 5000 fade l 0 -0 0.54 pad "$hit"
	parts+=("$work/kick.wav" "$work/crash.wav")
	local s
	for s in 3 7 10 15; do
		pluck_note "$work/chord-p$s.wav" "$hit" 0.55 "$s" -10
		bell_note "$work/chord-b$s.wav" "$hit" 0.55 "$s" -14
		parts+=("$work/chord-p$s.wav" "$work/chord-b$s.wav")
	done
	mix "$work/dombly-mix.wav" "${parts[@]}"
	sox "$work/dombly-mix.wav" "$work/dombly.wav" trim 0 1.1 \
		reverb 25 50 40 100 10 fade t 0 1.1 0.08 channels 1 norm "$PEAK_DB"
	encode "$work/dombly.wav" "$audio/dombly.ogg"
}

# --- congratulation cue -------------------------------------------------------

make_congratulation() {
	local parts=() i s t
	# C major climbing two octaves, each note a pluck doubled by a bell.
	local steps=(3 7 10 15 19 22 27)
	for i in "${!steps[@]}"; do
		s=${steps[$i]}
		t=$(awk -v i="$i" 'BEGIN { printf "%.3f", i * 0.11 }')
		pluck_note "$work/arp-p$i.wav" "$t" 1.0 "$s" -9
		bell_note "$work/arp-b$i.wav" "$t" 1.1 "$s" -13
		parts+=("$work/arp-p$i.wav" "$work/arp-b$i.wav")
	done
	# The top chord rings on, with a quiet trembling sparkle above it.
	for s in 15 19 22; do
		bell_note "$work/top-$s.wav" 0.77 1.15 "$s" -14
		parts+=("$work/top-$s.wav")
	done
	for s in 34 39 43; do
		sox -n -r "$RATE" -c 1 "$work/shine-$s.wav" synth 1.0 sine "$(hz "$s")" \
			tremolo 11 70 fade h 0.3 -0 0.6 gain -26 gain "$HEADROOM" pad 0.7
		parts+=("$work/shine-$s.wav")
	done
	mix "$work/congratulation-mix.wav" "${parts[@]}"
	sox "$work/congratulation-mix.wav" "$work/congratulation.wav" trim 0 1.9 \
		reverb 40 50 60 100 15 fade t 0 1.9 0.3 channels 1 norm "$PEAK_DB"
	encode "$work/congratulation.wav" "$audio/congratulation.ogg"
}

# --- menu music ---------------------------------------------------------------

# I-vi-IV-V in C, played twice: each chord is its root in semitones from A4
# followed by the notes of the pad voicing.
MUSIC_CHORDS=(
	"-21 -9 -5 -2" # C:  C4 E4 G4
	"-24 -12 -9 -5" # Am: A3 C4 E4
	"-28 -16 -12 -9" # F:  F3 A3 C4
	"-26 -14 -10 -7" # G:  G3 B3 D4
)
BEAT=0.625 # 96 beats a minute
BARS=8

make_music() {
	local bar_len loop_len tail=3
	bar_len=$(awk -v b="$BEAT" 'BEGIN { print b * 4 }')
	loop_len=$(awk -v b="$bar_len" -v n="$BARS" 'BEGIN { print b * n }')
	local centre=() odd=() even=()
	local bar chord root start t i n note
	# The pluck walks up and down the chord in eighths, an octave above the pad.
	local pattern=(0 2 1 3 2 1 3 2)
	for bar in $(seq 0 $((BARS - 1))); do
		root=${MUSIC_CHORDS[$((bar % 4))]%% *}
		read -r -a chord <<<"${MUSIC_CHORDS[$((bar % 4))]#* }"
		start=$(awk -v b="$bar" -v l="$bar_len" 'BEGIN { print b * l }')
		# Pads overlap the next bar a little so the chords melt into each other.
		for note in "${chord[@]}"; do
			pad_note "$work/pad-$bar-$note.wav" "$start" "$(awk -v l="$bar_len" 'BEGIN { print l + 0.6 }')" "$note" -17
			centre+=("$work/pad-$bar-$note.wav")
		done
		for i in 0 2; do
			t=$(awk -v s="$start" -v i="$i" -v b="$BEAT" 'BEGIN { print s + i * b }')
			bass_note "$work/bass-$bar-$i.wav" "$t" 1.1 "$root" -12
			centre+=("$work/bass-$bar-$i.wav")
		done
		local arp=("${chord[@]}" "$((chord[0] + 12))")
		for i in $(seq 0 7); do
			# The second time round the last eighth of each bar rests, for a
			# little variety.
			if ((bar >= 4 && i == 7)); then continue; fi
			t=$(awk -v s="$start" -v i="$i" -v b="$BEAT" 'BEGIN { print s + i * b / 2 }')
			n=$((arp[pattern[i]] + 12))
			pluck_note "$work/pluck-$bar-$i.wav" "$t" 0.5 "$n" "$( ((i % 2 == 0)) && echo -15 || echo -19)"
			if ((i % 2 == 0)); then odd+=("$work/pluck-$bar-$i.wav"); else even+=("$work/pluck-$bar-$i.wav"); fi
		done
		# A soft bell marks the start of every other bar with the chord's top note.
		if ((bar % 2 == 1)); then
			bell_note "$work/bell-$bar.wav" "$start" 1.6 "$((chord[2] + 24))" -24
			even+=("$work/bell-$bar.wav")
		fi
	done
	# Every stem lasts the loop plus a tail for the reverb to ring into.
	local total
	total=$(awk -v l="$loop_len" -v t="$tail" 'BEGIN { print l + t }')
	sox -r "$RATE" -c 1 -n "$work/silence.wav" trim 0 "$total"
	mix "$work/centre-long.wav" "$work/silence.wav" "${centre[@]}"
	mix "$work/odd-long.wav" "$work/silence.wav" "${odd[@]}"
	mix "$work/even-long.wav" "$work/silence.wav" "${even[@]}"
	# Round off the plucks' brightest overtones: this is a bed, not a tune.
	sox "$work/odd-long.wav" "$work/odd-soft.wav" lowpass 3500
	sox "$work/even-long.wav" "$work/even-soft.wav" lowpass 3500
	# The plucks lean left and right in turn around the centred pad and bass.
	sox -M "$work/centre-long.wav" "$work/odd-soft.wav" "$work/even-soft.wav" "$work/stereo.wav" \
		remix 1v1,2v0.8,3v0.45 1v1,2v0.45,3v0.8
	sox "$work/stereo.wav" "$work/wet.wav" reverb 45 50 80 100 20 -0
	# Fold the tail back onto the start: the loop then wraps round seamlessly,
	# as if it had been playing forever, with no click and no fade.
	sox "$work/wet.wav" "$work/head.wav" trim 0 "$loop_len"
	sox "$work/wet.wav" "$work/tail.wav" trim "$loop_len"
	mix "$work/looped.wav" "$work/head.wav" "$work/tail.wav"
	sox "$work/looped.wav" "$work/loop-exact.wav" trim 0 "$loop_len"
	# Start the loop a few milliseconds before the first downbeat, where both
	# channels are closest to zero: a player that leaves a gap between passes
	# then has almost nothing to click on.
	local frames back
	frames=$(soxi -s "$work/loop-exact.wav")
	back=$(sox "$work/loop-exact.wav" -t dat - trim "$((frames - 441))s" |
		awk '!/^;/ { d = ($2 < 0 ? -$2 : $2) + ($3 < 0 ? -$3 : $3); if (n == 0 || d <= best) { best = d; at = n } n++ }
			END { print n - at }')
	sox "$work/loop-exact.wav" "$work/loop-end.wav" trim "$((frames - back))s"
	sox "$work/loop-exact.wav" "$work/loop-start.wav" trim 0 "$((frames - back))s"
	sox "$work/loop-end.wav" "$work/loop-start.wav" "$work/rotated.wav"
	sox "$work/rotated.wav" "$work/music-norm.wav" norm -1
	local level
	level=$(rms_db "$work/music-norm.wav")
	sox "$work/music-norm.wav" "$work/music.wav" gain "$(awk -v l="$level" 'BEGIN { print -14 - l }')"
	encode "$work/music.wav" "$audio/music.ogg"
}

# --- report -------------------------------------------------------------------

describe() {
	local f=$1
	sox "$f" -n stats 2>&1 | awk -v f="${f#"$assets"/}" -v d="$(soxi -D "$f")" '
		/^Pk lev dB/ { pk = $4 } /^RMS lev dB/ { rms = $4 }
		END { printf "make-audio: %s %.2f s, peak %s dBFS, RMS %s dBFS\n", f, d, pk, rms }'
}

mkdir -p "$audio"
parts=("$@")
((${#parts[@]})) || parts=(numbers dombly congratulation music)
for part in "${parts[@]}"; do
	case $part in
	numbers | dombly | congratulation | music) "make_$part" ;;
	*)
		echo "make-audio: no such part: $part" >&2
		exit 1
		;;
	esac
done
for f in "$audio/dombly.ogg" "$audio/congratulation.ogg" "$audio/music.ogg"; do describe "$f"; done
du -sh "$audio" | awk '{ print "make-audio: assets/audio takes " $1 }'
