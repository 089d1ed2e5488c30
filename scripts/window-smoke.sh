#!/usr/bin/env bash
# Runs under a virtual display (xvfb-run): starts the executable, waits until it has drawn,
# ends it with SIGTERM and expects exit code 0. Usage: window-smoke.sh EXECUTABLE WORK_FOLDER
set -uo pipefail
exe=$1
work=$2
log="$work/game.log"
"$exe" >"$log" 2>&1 &
pid=$!

fail() {
  echo "window smoke: $1" >&2
  kill -KILL "$pid" 2>/dev/null
  sed 's/^/  game: /' "$log" >&2
  exit 1
}

# The game's own window, once it exists: "not a single colour" then means the game drew, not the server.
window_id() { xwininfo -root -tree 2>/dev/null | awk '/"Marrowvale/ { print $1; exit }'; }

drawn=""
shot="$work/screen.png"
for _ in $(seq 1 60); do
  sleep 1
  kill -0 "$pid" 2>/dev/null || fail "the game ended before it drew"
  id=$(window_id)
  [ -n "$id" ] || continue
  import -window "$id" "$shot" 2>/dev/null || continue
  if [ "$(identify -format '%k' "$shot" 2>/dev/null)" -gt 1 ] 2>/dev/null; then
    drawn=$shot
    break
  fi
done
[ -n "$drawn" ] || fail "nothing drawn within 60 s (last picture of its window: $shot)"

# Then let the managers start and the title scene load, so that the save has something in it.
gamelog="${XDG_DATA_HOME:-$HOME/.local/share}/Marrowvale/marrowvale.log"
for _ in $(seq 1 300); do
  grep -q "Loaded scene name = SceneLogin" "$gamelog" 2>/dev/null && break
  kill -0 "$pid" 2>/dev/null || fail "the game ended before the title scene loaded"
  sleep 0.1
done
grep -q "Loaded scene name = SceneLogin" "$gamelog" 2>/dev/null || fail "the title scene did not load within 30 s"

kill -TERM "$pid"
for _ in $(seq 1 300); do
  kill -0 "$pid" 2>/dev/null || break
  sleep 0.1
done
kill -0 "$pid" 2>/dev/null && fail "still running 30 s after SIGTERM"
wait "$pid"
code=$?
[ "$code" -eq 0 ] || fail "exit code $code after SIGTERM, expected 0"
echo "window smoke: the window drew ($(identify -format '%wx%h, %k colours' "$drawn")), and SIGTERM ended it with 0"
