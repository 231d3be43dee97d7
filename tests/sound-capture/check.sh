#!/usr/bin/env bash
# What a player hears: plays the built game in a window under a virtual display with the sound device
# replaced by a file, and checks the captured stream.
#   1. sound and music on: the home screen for a few seconds, then a tap starts a run and the plane flies
#      on its own for the rest of half a minute. Music must be heard on the home screen, the flight must not
#      be silent, and no sample may pass -1 dBFS.
#   2. sound and music off: the same start must be silent.
# Needs xvfb-run, xdotool, pv and sox. Usage: tests/sound-capture/check.sh [path/to/Tidewing.dll]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
game="${1:-$here/../../src/Tidewing.Desktop/bin/Release/net10.0/Tidewing.dll}"
[ -f "$game" ] || { echo "sound capture: no built game at $game" >&2; exit 1; }
for tool in xvfb-run xdotool pv sox; do
  command -v "$tool" >/dev/null 2>&1 || { echo "sound capture: $tool is not installed" >&2; exit 1; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
rate=48000
bytes_per_second=$((rate * 2 * 4))   # stereo, 32-bit float

# One run: $1 name, $2 sound and music switch (1 or 0), $3 seconds on the home screen, $4 seconds of flight.
run() {
  local name="$1" switch="$2" home="$3" flight="$4"
  local data="$work/$name" raw="$work/$name.raw"
  mkdir -p "$data"
  printf '{"sound":%s,"music":%s,"tutorialIntroduced":1,"sceneNumber":1}\n' "$switch" "$switch" > "$data/settings.json"
  cat > "$work/$name.asound" <<ALSA
pcm.null { type null }
pcm.!default {
    type file
    slave.pcm "null"
    file "|pv -q -L $bytes_per_second > $raw"
    format "raw"
}
ALSA
  ALSA_CONFIG_PATH="$work/$name.asound" NAME="$name" HOME_SECONDS="$home" FLIGHT_SECONDS="$flight" \
    GAME="$game" DATA="$data" RAW="$raw" MARKS="$work/$name.marks" \
    timeout 120 xvfb-run -a -s "-screen 0 720x1280x24" bash "$here/play.sh"
}

# Level figures of a stretch of a capture: $1 file, $2 start s, $3 length s. Prints "rms peak".
levels() {
  sox -t raw -r $rate -e floating-point -b 32 -c 2 "$1" -n trim "$2" "$3" stat 2>&1 |
    awk '/RMS +amplitude/ {rms=$3} /Maximum amplitude/ {max=$3} /Minimum amplitude/ {min=$3}
         END {if (min < 0) min = -min; peak = (max > min ? max : min); printf "%s %s\n", rms, peak}'
}

fail=0
check() { # $1 description, $2 awk condition on a and b
  if awk -v a="$3" -v b="${4:-0}" "BEGIN { exit !($2) }"; then echo "  ok   $1"; else echo "  FAIL $1"; fail=1; fi
}

echo "sound capture: sound on"
run on 1 5 25
read -r tap_bytes end_bytes < "$work/on.marks"
tap=$(awk -v b="$tap_bytes" -v r=$bytes_per_second 'BEGIN { printf "%.2f", b / r }')
flown=$(awk -v t="$tap_bytes" -v e="$end_bytes" -v r=$bytes_per_second 'BEGIN { printf "%.2f", (e - t) / r - 3 }')
read -r home_rms home_peak <<< "$(levels "$work/on.raw" 2 "$(awk -v t="$tap" 'BEGIN { print t - 2 }')")"
read -r flight_rms flight_peak <<< "$(levels "$work/on.raw" "$(awk -v t="$tap" 'BEGIN { print t + 3 }')" "$flown")"
read -r _ whole_peak <<< "$(levels "$work/on.raw" 0 "$(awk -v e="$end_bytes" -v r=$bytes_per_second 'BEGIN { printf "%.2f", e / r }')")"
echo "  home screen ${tap}s: rms $home_rms peak $home_peak; flight ${flown}s: rms $flight_rms peak $flight_peak; loudest $whole_peak"
check "music is heard on the home screen (rms above 0.01)" "a > 0.01" "$home_rms"
check "the flight is not silent (rms above 0.01)" "a > 0.01" "$flight_rms"
check "nothing clips (peak at most -1 dBFS, 0.891)" "a <= 0.8913" "$whole_peak"

echo "sound capture: sound off"
run off 0 3 4
read -r _ end_bytes < "$work/off.marks"
read -r off_rms off_peak <<< "$(levels "$work/off.raw" 0 "$(awk -v e="$end_bytes" -v r=$bytes_per_second 'BEGIN { printf "%.2f", e / r }')")"
echo "  rms $off_rms peak $off_peak"
check "sound off is silent (peak below 0.0001)" "a < 0.0001" "$off_peak"

[ "$fail" -eq 0 ] && echo "sound capture: passed" || { echo "sound capture: FAILED" >&2; exit 1; }
