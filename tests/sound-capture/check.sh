#!/usr/bin/env bash
# What a player hears: plays the built game in a window under a virtual display with the sound device
# replaced by a file, and checks the captured stream.
#   1. sound and music on, the bot flying a run: the flight must not be silent and no sample may pass -1 dBFS;
#   2. sound and music on, nobody playing: music must be heard on the home screen;
#   3. sound and music off, the bot flying: silence.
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

# One run: $1 name, $2 sound and music switch (1 or 0), $3 1 for the bot to fly, $4 seconds to play.
run() {
  local name="$1" switch="$2" bot="$3" seconds="$4"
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
  ALSA_CONFIG_PATH="$work/$name.asound" BOT="$bot" SECONDS_TO_PLAY="$seconds" GAME="$game" DATA="$data" RAW="$raw" MARKS="$work/$name.marks" \
    timeout 120 xvfb-run -a -s "-screen 0 720x1280x24" bash "$here/play.sh"
  seconds_captured=$(awk -v b="$(cat "$work/$name.marks")" -v r=$bytes_per_second 'BEGIN { printf "%.2f", b / r }')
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

echo "sound capture: the bot flies half a minute"
run flight 1 1 28
# The first seconds hold the start of the run; the flight is what follows.
read -r flight_rms flight_peak <<< "$(levels "$work/flight.raw" 4 "$(awk -v s="$seconds_captured" 'BEGIN { print s - 4 }')")"
read -r _ whole_peak <<< "$(levels "$work/flight.raw" 0 "$seconds_captured")"
echo "  flight: rms $flight_rms peak $flight_peak; loudest $whole_peak over ${seconds_captured}s"
check "the flight is not silent (rms above 0.01)" "a > 0.01" "$flight_rms"
check "nothing clips (peak at most -1 dBFS, 0.891)" "a <= 0.8913" "$whole_peak"

echo "sound capture: the home screen"
run home 1 0 5
read -r home_rms home_peak <<< "$(levels "$work/home.raw" 2 "$(awk -v s="$seconds_captured" 'BEGIN { print s - 2 }')")"
echo "  rms $home_rms peak $home_peak"
check "music is heard on the home screen (rms above 0.01)" "a > 0.01" "$home_rms"

echo "sound capture: sound and music off"
run off 0 1 5
read -r off_rms off_peak <<< "$(levels "$work/off.raw" 0 "$seconds_captured")"
echo "  rms $off_rms peak $off_peak"
check "sound off is silent (peak below 0.0001)" "a < 0.0001" "$off_peak"

[ "$fail" -eq 0 ] && echo "sound capture: passed" || { echo "sound capture: FAILED" >&2; exit 1; }
