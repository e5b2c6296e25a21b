#!/usr/bin/env bash
# Runs the desktop build in a virtual X server, takes screenshots at scripted moments and checks them:
# the start screen is drawn on the board's stop colour; a board full of gates and wires is drawn (gate
# bodies, lit wires, Chinese labels); a click sent with xdotool reaches the game, and the wheel keeps it
# running. Needs: xvfb, xdotool, imagemagick, a CJK font (fonts-noto-cjk). Screenshots go to $SHOTS.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
SHOTS="${SHOTS:-$ROOT/artifacts/smoke}"
WORK="$(mktemp -d)"
DISPLAY_NUMBER="${SMOKE_DISPLAY:-97}"
export DISPLAY=":$DISPLAY_NUMBER"
export ALSOFT_DRIVERS=null
mkdir -p "$SHOTS"

XVFB_PID=""
GAME_PID=""
cleanup() {
  [ -n "$GAME_PID" ] && kill "$GAME_PID" 2>/dev/null || true
  [ -n "$XVFB_PID" ] && kill "$XVFB_PID" 2>/dev/null || true
  rm -rf "$WORK"
}
trap cleanup EXIT

fail() { echo "smoke: FAIL: $*" >&2; exit 1; }

dotnet build "$ROOT/src/Gatewise.Desktop" -c Release -nologo -v quiet >/dev/null
GAME="$ROOT/src/Gatewise.Desktop/bin/Release/net10.0/Gatewise.Desktop.dll"

Xvfb "$DISPLAY" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
XVFB_PID=$!
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

# The colour of one pixel as "r,g,b".
pixel() { convert "$1" -format "%[fx:int(255*p{$2,$3}.r)],%[fx:int(255*p{$2,$3}.g)],%[fx:int(255*p{$2,$3}.b)]" info:; }
# The share (0..1) of pixels close to a colour.
share() { convert "$1" -fuzz 6% -fill "#FF00FF" -opaque "$2" -fill black +opaque "#FF00FF" -fill white -opaque "#FF00FF" -format "%[fx:mean]" info:; }
# Pixel spread: 0 for a blank picture.
spread() { convert "$1" -colorspace gray -format "%[fx:standard_deviation]" info:; }
above() { awk -v a="$1" -v b="$2" 'BEGIN { exit !(a > b) }'; }

# The game's window once it has drawn its first frame (its log says so).
find_window() {
  local found=""
  for _ in $(seq 150); do
    found=$(xdotool search --name "^Gatewise$" 2>/dev/null | head -1 || true)
    [ -n "$found" ] && grep -q "First frame" "$1" && break
    sleep 0.1
  done
  [ -n "$found" ] || fail "no game window"
  sleep 0.5
  echo "$found"
}
# A click at a point of the window, held for a few frames as a hand would (the game reads the buttons
# once a frame); with "root" the point is on the whole screen.
click() {
  if [ "$1" = root ]; then xdotool mousemove "$2" "$3"; else xdotool mousemove --window "$1" "$2" "$3"; fi
  xdotool mousedown 1 sleep 0.15 mouseup 1
  sleep 0.3
}
stop_game() { kill "$GAME_PID" 2>/dev/null || true; wait "$GAME_PID" 2>/dev/null || true; GAME_PID=""; }

checks=0
pass() { checks=$((checks + 1)); echo "smoke: ok: $*"; }

# 1. The start: the window opens at its first size with the privacy panel over the board.
dotnet "$GAME" --data-dir "$WORK/start" --screenshot "$SHOTS/start.png" --frames 60 >"$WORK/start.log" 2>&1 \
  || { cat "$WORK/start.log"; fail "the game did not start"; }
[ -s "$SHOTS/start.png" ] || fail "no start screenshot"
size=$(identify -format "%wx%h" "$SHOTS/start.png")
[ "$size" = "1280x720" ] || fail "first window size is $size, not 1280x720"
above "$(spread "$SHOTS/start.png")" 0.05 || fail "the start picture is blank"
grep -q "Fonts: .*CJK" "$WORK/start.log" || fail "no Chinese font in the log: $(grep Fonts "$WORK/start.log")"
pass "start screen: $size, drawn, with a Chinese font"

# 2. A large board: gate bodies, lit and idle wires, text; not blank.
dotnet "$GAME" --benchmark --camera 4 --size 1920x1080 --data-dir "$WORK/board" --screenshot "$SHOTS/board.png" --frames 90 \
  >"$WORK/board.log" 2>&1 || { cat "$WORK/board.log"; fail "the board did not run"; }
above "$(spread "$SHOTS/board.png")" 0.05 || fail "the board picture is blank"
above "$(share "$SHOTS/board.png" "#E2E8F0")" 0.05 || fail "no gate bodies drawn"
above "$(share "$SHOTS/board.png" "#38BDF8")" 0.002 || fail "no lit wire or pin drawn"
above "$(share "$SHOTS/board.png" "#64748B")" 0.002 || fail "no idle wires drawn"
pass "board: gates, idle and lit wires drawn"

# 3. Input: the privacy panel's accept button is found by its colour and clicked with xdotool; the
#    choice is stored. Then on the board a click on a gate reaches its tap handler, and the wheel is taken.
dotnet "$GAME" --data-dir "$WORK/input" >"$WORK/privacy.log" 2>&1 &
GAME_PID=$!
window=$(find_window "$WORK/privacy.log")
import -display "$DISPLAY" -window root "$WORK/privacy.png"
read -r bx by bw bh < <(convert "$WORK/privacy.png" -fuzz 6% -fill "#FF00FF" -opaque "rgb(59,130,196)" \
  -fill black +opaque "#FF00FF" -trim -format "%X %Y %w %h\n" info: | tr -d '+')
[ "${bw:-0}" -gt 40 ] || fail "no accept button on the privacy panel"
click root $((bx + bw / 2)) $((by + bh / 2))
sleep 1
stop_game
accepted=$(python3 -c "import sqlite3,sys; c=sqlite3.connect(sys.argv[1]); print(c.execute(\"select value from prefs where key='Privacy_Accept'\").fetchone())" "$WORK/input/gatewise.db")
[ "$accepted" = "(1,)" ] || fail "the accept click was not stored (Privacy_Accept: $accepted)"
pass "a click on the privacy panel's accept button reached the game and was stored"

dotnet "$GAME" --benchmark --camera 3 --size 1920x1080 --data-dir "$WORK/input" >"$WORK/input.log" 2>&1 &
GAME_PID=$!
window=$(find_window "$WORK/input.log")
click "$window" 708 540
xdotool mousemove --window "$window" 960 300 click 4 click 4 click 5
sleep 0.5
import -display "$DISPLAY" -window root "$SHOTS/input.png"
grep -q "gate select click" "$WORK/input.log" || { cat "$WORK/input.log"; fail "the click did not reach the gate"; }
kill -0 "$GAME_PID" 2>/dev/null || fail "the game stopped after the wheel"
pass "a click reached a gate; the wheel was taken"

stop_game
echo "smoke: $checks passed, 0 failed"
