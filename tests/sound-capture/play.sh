#!/usr/bin/env bash
# One captured run inside the virtual display (called by check.sh): starts the game (flown by the bot when
# $BOT is 1), lets it play for $SECONDS seconds of captured sound, then closes it. Writes the capture's size in
# bytes at the end to $MARKS.
set -euo pipefail
size() { stat -c %s "$RAW" 2>/dev/null || echo 0; }

flags=(--data-dir "$DATA")
[ "$BOT" = 1 ] && flags+=(--bot)
dotnet "$GAME" "${flags[@]}" > "$DATA/game.out" 2>&1 &
pid=$!
window=""
for _ in $(seq 1 100); do
  window="$(xdotool search --name Tidewing 2>/dev/null | head -1 || true)"
  [ -n "$window" ] && [ "$(size)" -gt 0 ] && break
  sleep 0.1
done
[ -n "$window" ] || { echo "sound capture: the game's window did not open" >&2; kill "$pid"; exit 1; }

# Time is counted in captured sound, which the sink takes at the pace of real time.
rate=$((48000 * 2 * 4))
wait_until() { while [ "$(size)" -lt "$1" ]; do kill -0 "$pid" 2>/dev/null || return 1; sleep 0.05; done; }

wait_until $((SECONDS_TO_PLAY * rate))
size > "$MARKS"
xdotool windowclose "$window" 2>/dev/null || true
for _ in $(seq 1 50); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
kill "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true
