#!/usr/bin/env bash
# Runs the desktop build in a virtual X server, takes screenshots at scripted moments and checks them:
# the start screen is drawn on the board's stop colour; a board full of gates and wires is drawn (gate
# bodies, lit wires, Chinese labels); a click sent with xdotool reaches the game, and the wheel keeps it
# running. Needs: xvfb, xdotool, imagemagick, a CJK font (fonts-noto-cjk). Screenshots go to $SHOTS.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
SHOTS="${SHOTS:-$ROOT/artifacts/smoke}"
WORK="$(mktemp -d)"
export ALSOFT_DRIVERS=null
mkdir -p "$SHOTS"
# ImageMagick's own convert (a tool of the same name may stand earlier on the PATH).
CONVERT=/usr/bin/convert
[ -x "$CONVERT" ] || CONVERT=convert

XVFB_PID=""
GAME_PID=""
cleanup() {
  [ -n "$GAME_PID" ] && kill "$GAME_PID" 2>/dev/null || true
  [ -n "$XVFB_PID" ] && kill "$XVFB_PID" 2>/dev/null || true
  rm -rf "$WORK"
}
trap cleanup EXIT
[ -n "${SMOKE_KEEP:-}" ] && trap "cp -r \"\$WORK\"/*.png \"\$SHOTS\"/ 2>/dev/null; cleanup" EXIT

fail() { echo "smoke: FAIL: $*" >&2; exit 1; }

dotnet build "$ROOT/src/Gatewise.Desktop" -c Release -nologo -v quiet >/dev/null
GAME="$ROOT/src/Gatewise.Desktop/bin/Release/net10.0/Gatewise.Desktop.dll"

# A display of its own: Xvfb picks a free number and writes it out.
Xvfb -screen 0 1920x1080x24 -nolisten tcp -displayfd 3 3>"$WORK/display" >/dev/null 2>&1 &
XVFB_PID=$!
for _ in $(seq 100); do [ -s "$WORK/display" ] && break; sleep 0.1; done
[ -s "$WORK/display" ] || fail "Xvfb did not start"
export DISPLAY=":$(head -1 "$WORK/display")"
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

# The colour of one pixel as "r,g,b".
pixel() { "$CONVERT" "$1" -format "%[fx:int(255*p{$2,$3}.r)],%[fx:int(255*p{$2,$3}.g)],%[fx:int(255*p{$2,$3}.b)]" info:; }
# The share (0..1) of pixels close to a colour.
share() { "$CONVERT" "$1" -fuzz 6% -fill "#FF00FF" -opaque "$2" -fill black +opaque "#FF00FF" -fill white -opaque "#FF00FF" -format "%[fx:mean]" info:; }
# Pixel spread: 0 for a blank picture.
spread() { "$CONVERT" "$1" -colorspace gray -format "%[fx:standard_deviation]" info:; }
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
  if [ "$1" = root ]; then xdotool mousemove "$2" "$3" mousedown 1 sleep 0.15 mouseup 1
  else xdotool mousemove --window "$1" "$2" "$3" mousedown 1 sleep 0.15 mouseup 1; fi
  sleep 0.3
}
# A drag from one point of the window to another in small steps, released at the end. It is one xdotool
# run: this X server puts the pointer back when the client that moved it goes away.
drag() {
  local x0=$(( WX + $1 )) y0=$(( WY + $2 )) x1=$(( WX + $3 )) y1=$(( WY + $4 ))
  local steps=(mousemove "$x0" "$y0" mousedown 1 sleep 0.1)
  for i in $(seq 12); do
    steps+=(mousemove $(( x0 + (x1 - x0) * i / 12 )) $(( y0 + (y1 - y0) * i / 12 )) sleep 0.03)
  done
  xdotool "${steps[@]}" sleep 0.1 mouseup 1
  sleep 0.4
}
# Where the window's client area starts on the screen (sets WX and WY).
locate() { eval "$(xdotool getwindowgeometry --shell "$1")"; WX=$X; WY=$Y; W=$WIDTH; H=$HEIGHT; }
shot() { import -display "$DISPLAY" -window root -crop "${W}x${H}+${WX}+${WY}" +repage "$1"; }
# The share of pixels close to a colour inside a box (x y w h) of a picture.
share_in() { "$CONVERT" "$1" -crop "$4x$5+$2+$3" +repage -fuzz 6% -fill "#FF00FF" -opaque "$6" -fill black +opaque "#FF00FF" \
  -fill white -opaque "#FF00FF" -format "%[fx:mean]" info:; }
# The centre of the pixels of a colour inside a box of a picture, as "x y" (empty when there are none).
find_colour() {
  "$CONVERT" "$1" -crop "$4x$5+$2+$3" +repage -fuzz 6% -fill "#FF00FF" -opaque "$6" -fill black +opaque "#FF00FF" -trim \
    -format "%X %Y %w %h" info: 2>/dev/null | tr -d '+' | awk -v ox="$2" -v oy="$3" '$3 > 2 { print ox + $1 + int($3 / 2), oy + $2 + int($4 / 2) }'
}
near() { # a picture's pixel is within a few steps of an "r,g,b" colour
  local got; got=$(pixel "$1" "$2" "$3")
  awk -v a="$got" -v b="$4" 'BEGIN { split(a, x, ","); split(b, y, ","); for (i = 1; i <= 3; i++) { d = x[i] - y[i]; if (d < -6 || d > 6) exit 1 } }'
}
# Starts the game on a level (on the store where the privacy choice is made), closes its help view with
# its "开始搭建" button and takes a picture of the board. The sandbox's help card offers no answer, so it is
# shorter and its button higher.
open_level() {
  local button_y=939
  [ "$1" = FreeLevel ] && button_y=689
  dotnet "$GAME" --level "$1" --size 1920x1080 --data-dir "$WORK/input" >"$WORK/$1.log" 2>&1 &
  GAME_PID=$!
  window=$(find_window "$WORK/$1.log")
  locate "$window"
  click "$window" 960 "$button_y"
  sleep 2.5
  shot "$2"
}
# Finds the Play button (the round accent button at the top right, right of the speed slider's accent fill)
# in a picture, presses it, takes a picture.
press_play() {
  read -r px py < <(find_colour "$1" 1640 0 280 240 "rgb(47,116,181)") || true
  [ -n "${px:-}" ] || fail "no Play button"
  click "$window" "$px" "$py"
  sleep 0.6
  shot "$2"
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

# 1b. Without any font (fontconfig sees none) and without a sound device (OpenAL has no driver to use) the
#     game still starts and says what to install. The sound device is only opened at the first press, so a
#     start without one says nothing of it (step 3 presses with no device).
printf '<?xml version="1.0"?><fontconfig><cachedir>%s</cachedir></fontconfig>\n' "$WORK/fc-cache" >"$WORK/no-fonts.conf"
FONTCONFIG_FILE="$WORK/no-fonts.conf" ALSOFT_DRIVERS=no-such-driver dotnet "$GAME" --data-dir "$WORK/nofont" --screenshot "$WORK/nofont.png" --frames 20 \
  >"$WORK/nofont.log" 2>&1 || { cat "$WORK/nofont.log"; fail "the game did not start without fonts"; }
grep -q "No Chinese font found.*fonts-noto-cjk" "$WORK/nofont.log" || fail "no install hint without fonts"
grep -q "\[warning\] No font found.*fonts-dejavu-core.*fonts-noto-cjk" "$WORK/nofont.log" || fail "no warning naming the Latin and Chinese font packages"
above "$(share "$WORK/nofont.png" "#E8ECF2")" 0.003 || fail "no notice drawn in the window without fonts"
[ "$(grep -c "No sound" "$WORK/nofont/gatewise.log")" = 0 ] || fail "the sound device was opened before anything could play"
pass "without fonts or sound the game starts, shows a notice, names the font packages and leaves the sound device alone"

# 1b'. A screenshot that cannot be written ends the run with a failure, not with 0.
if dotnet "$GAME" --data-dir "$WORK/badshot" --screenshot /proc/no-such-folder/shot.png --frames 5 >"$WORK/badshot.log" 2>&1; then
  fail "a screenshot that could not be written still exited 0"
fi
grep -q "Screenshot failed" "$WORK/badshot.log" || { cat "$WORK/badshot.log"; fail "no reason given for the failed screenshot"; }
pass "a failed screenshot exits non-zero and says why"

# 1c. A resized window is remembered: the next start opens at that size.
dotnet "$GAME" --data-dir "$WORK/resize" >"$WORK/resize.log" 2>&1 &
GAME_PID=$!
window=$(find_window "$WORK/resize.log")
xdotool windowsize "$window" 1000 600
sleep 1
stop_game
dotnet "$GAME" --data-dir "$WORK/resize" --screenshot "$WORK/resized.png" --frames 20 >>"$WORK/resize.log" 2>&1 \
  || fail "the game did not start again after a resize"
size=$(identify -format "%wx%h" "$WORK/resized.png")
[ "$size" = "1000x600" ] || fail "the window opened at $size after being resized to 1000x600"
pass "a resized window opens at its new size next time"

# 2. A large board: gate bodies, lit and idle wires, text; not blank.
dotnet "$GAME" --benchmark --camera 4 --size 1920x1080 --data-dir "$WORK/board" --screenshot "$SHOTS/board.png" --frames 90 \
  >"$WORK/board.log" 2>&1 || { cat "$WORK/board.log"; fail "the board did not run"; }
above "$(spread "$SHOTS/board.png")" 0.05 || fail "the board picture is blank"
above "$(share "$SHOTS/board.png" "#E2E8F0")" 0.05 || fail "no gate bodies drawn"
above "$(share "$SHOTS/board.png" "#38BDF8")" 0.002 || fail "no lit wire or pin drawn"
above "$(share "$SHOTS/board.png" "#64748B")" 0.002 || fail "no idle wires drawn"
pass "board: gates, idle and lit wires drawn"

# 2b. The cached board draws what the direct walk draws: boards with every gate kind, travelling wires, a
#     selection, a moved gate, a pan by a fraction of a pixel and a zoom, compared pixel by pixel off-screen.
dotnet "$GAME" --check-cache --data-dir "$WORK/cache" >"$WORK/cache.log" 2>&1 \
  || { grep "Cache check" "$WORK/cache.log" >&2; fail "the cached board differs from the board drawn directly"; }
[ "$(grep -c "Cache check: .*same picture" "$WORK/cache.log")" -ge 8 ] || { cat "$WORK/cache.log"; fail "the cache check did not run its steps"; }
pass "the cached board matches the board drawn directly, pixel for pixel"

# 3. Input: the privacy panel's accept button is found by its colour and clicked with xdotool; the
#    choice is stored. This start has no sound device: the chosen language's switch is pressed first (it
#    clicks and changes nothing), its sound finds no device, and the game says once that it runs silent.
#    Then on the board a click on a gate reaches its tap handler, and the wheel is taken.
ALSOFT_DRIVERS=no-such-driver dotnet "$GAME" --data-dir "$WORK/input" >"$WORK/privacy.log" 2>&1 &
GAME_PID=$!
window=$(find_window "$WORK/privacy.log")
import -display "$DISPLAY" -window root "$WORK/privacy.png"
# Only the lower half of the window: the language switches above it wear the accent colour too.
locate "$window"
read -r bx by bw bh < <("$CONVERT" "$WORK/privacy.png" -crop "${W}x$((H / 2))+${WX}+$((WY + H / 2))" \
  -fuzz 6% -fill "#FF00FF" -opaque "rgb(47,116,181)" \
  -fill black +opaque "#FF00FF" -trim -format "%X %Y %w %h\n" info: | tr -d '+') || true
[ "${bw:-0}" -gt 40 ] || fail "no accept button on the privacy panel"
read -r lx ly lw lh < <("$CONVERT" "$WORK/privacy.png" -crop "${W}x$((H / 2))+${WX}+${WY}" \
  -fuzz 6% -fill "#FF00FF" -opaque "rgb(47,116,181)" \
  -fill black +opaque "#FF00FF" -trim -format "%X %Y %w %h\n" info: | tr -d '+') || true
[ "${lw:-0}" -gt 20 ] || fail "no chosen language on the privacy panel"
click root $((lx + lw / 2)) $((ly + lh / 2))
sleep 0.5
click root $((bx + bw / 2)) $((by + bh / 2))
sleep 1
stop_game
accepted=$(python3 -c "import sqlite3,sys; c=sqlite3.connect(sys.argv[1]); print(c.execute(\"select value from prefs where key='Privacy_Accept'\").fetchone())" "$WORK/input/gatewise.db")
[ "$accepted" = "(1,)" ] || fail "the accept click was not stored (Privacy_Accept: $accepted)"
[ "$(grep -c "No sound" "$WORK/privacy.log")" = 1 ] || fail "no single log line about the missing sound device"
pass "a click on the privacy panel's accept button reached the game and was stored; without a sound device it said once that it runs silent"

# The board runs until stopped here: at full speed its usual 60 frames would be over before the wheel is checked.
dotnet "$GAME" --benchmark --camera 3 --size 1920x1080 --frames 100000 --data-dir "$WORK/input" >"$WORK/input.log" 2>&1 &
GAME_PID=$!
window=$(find_window "$WORK/input.log")
click "$window" 708 540
xdotool mousemove --window "$window" 960 300 click 4 sleep 0.05 click 4 sleep 0.05 click 5 sleep 0.2
sleep 0.5
import -display "$DISPLAY" -window root "$SHOTS/input.png"
grep -q "gate select click" "$WORK/input.log" || { cat "$WORK/input.log"; fail "the click did not reach the gate"; }
kill -0 "$GAME_PID" 2>/dev/null || fail "the game stopped after the wheel"
pass "a click reached a gate; the wheel was taken"

stop_game

# 4. Playing a level with the mouse (the privacy choice is stored now): the free-design level opens on the
#    stop colour and turns to the playing colour on Play; a gate dragged out of the gate list lands on the
#    board and a second drag moves it; a bank is dropped beside it and a wire drawn from a bank pin to the
#    gate's input; a tap flips a free pin; the wheel zooms. A lesson level left unwired turns to the error
#    colour on Play. Pictures of the moments are kept.
STOP="30,38,48"; PLAYING="23,48,44"; ERROR="58,31,36"; EMPTY_X=1300; EMPTY_Y=860
open_level FreeLevel "$WORK/free-stop.png"
near "$WORK/free-stop.png" $EMPTY_X $EMPTY_Y "$STOP" || fail "the free level is not on the stop colour: $(pixel "$WORK/free-stop.png" $EMPTY_X $EMPTY_Y)"
press_play "$WORK/free-stop.png" "$WORK/free-play.png"
near "$WORK/free-play.png" $EMPTY_X $EMPTY_Y "$PLAYING" || fail "Play did not turn the board to the playing colour: $(pixel "$WORK/free-play.png" $EMPTY_X $EMPTY_Y)"
click "$window" "$px" "$py"
sleep 0.6
shot "$WORK/free-stopped.png"
near "$WORK/free-stopped.png" $EMPTY_X $EMPTY_Y "$STOP" || fail "Stop did not bring the stop colour back"
pass "free level: stop, playing and stop colours on Play and Stop"

drag 75 998 1100 460     # the NOT gate out of the gate list
shot "$WORK/gate-placed.png"
above "$(share_in "$WORK/gate-placed.png" 1040 400 120 120 "#E2E8F0")" 0.2 || fail "no gate where it was dropped"
drag 1100 460 1300 640   # and moved by its body
shot "$WORK/gate-moved.png"
above "$(share_in "$WORK/gate-moved.png" 1240 580 120 120 "#E2E8F0")" 0.2 || fail "the gate did not follow the drag"
above 0.05 "$(share_in "$WORK/gate-moved.png" 1040 400 120 120 "#E2E8F0")" || fail "the gate is still where it was"
pass "a gate dragged out of the list lands on the board, and a drag moves it"

# Editing keys go to the focused window: Ctrl+Z puts the gate back, Ctrl+Y moves it again; the moved (and
# selected) gate is copied with Ctrl+C, the move undone, and Ctrl+V pastes the copy from the clipboard at the
# pointer, where the drag ended: a gate in each place.
gate_at() { above "$(share_in "$1" $(( $2 - 60 )) $(( $3 - 60 )) 120 120 "#E2E8F0")" 0.2; }
keys() { xdotool windowfocus --sync "$window" 2>/dev/null || true; sleep 0.2; xdotool keydown ctrl sleep 0.1; for k in "$@"; do xdotool key --delay 120 "$k"; sleep 0.2; done; xdotool keyup ctrl; sleep 0.6; }
keys z
shot "$WORK/gate-undone.png"
gate_at "$WORK/gate-undone.png" 1100 460 && ! gate_at "$WORK/gate-undone.png" 1300 640 || fail "Ctrl+Z did not put the gate back"
keys y
shot "$WORK/gate-redone.png"
gate_at "$WORK/gate-redone.png" 1300 640 || fail "Ctrl+Y did not move the gate again"
pass "Ctrl+Z undoes the move and Ctrl+Y redoes it"
keys c z
shot "$WORK/gate-undone-again.png"
keys v
sleep 0.3
shot "$WORK/gate-pasted.png"
gate_at "$WORK/gate-undone-again.png" 1100 460 && ! gate_at "$WORK/gate-undone-again.png" 1300 640 || fail "the second Ctrl+Z did not put the gate back"
gate_at "$WORK/gate-pasted.png" 1300 640 && gate_at "$WORK/gate-pasted.png" 1100 460 || fail "Ctrl+V did not paste the copied gate at the pointer"
cp "$WORK/gate-pasted.png" "$SHOTS/edit-bar.png"
pass "Ctrl+C copies the selected gate and Ctrl+V pastes it from the clipboard at the pointer"

drag 172 272 700 500     # an input bank beside it
shot "$WORK/bank.png"
read -r bx by < <(find_colour "$WORK/bank.png" 640 560 120 200 "#475569") || true
[ -n "${bx:-}" ] || fail "no bank pin below the dropped bank"
drag "$bx" "$by" 1206 640   # a wire from the bank's lower pin to the gate's input
sleep 0.3
shot "$WORK/wired.png"
mid_x=$(( (bx + 1206) / 2 )); mid_y=$(( (by + 640) / 2 ))
above "$(share_in "$WORK/wired.png" $(( mid_x - 40 )) $(( mid_y - 40 )) 80 80 "#64748B")" 0.01 || fail "no wire between the bank pin and the gate"
pass "a wire drawn from a bank pin to the gate's input"

read -r tx ty < <(find_colour "$WORK/wired.png" 640 250 120 200 "#475569") || true
[ -n "${tx:-}" ] || fail "no free bank pin to tap"
click "$window" "$tx" "$ty"
shot "$WORK/flipped.png"
above "$(share_in "$WORK/flipped.png" $(( tx - 20 )) $(( ty - 20 )) 40 40 "#38BDF8")" 0.2 || fail "the tapped pin did not flip to 1"
pass "a tap flips a free pin to 1"

xdotool mousemove $(( WX + 960 )) $(( WY + 540 )) click 4 sleep 0.05 click 4 sleep 0.05 click 4 sleep 0.3
sleep 0.5
shot "$WORK/zoomed.png"
moved=$(compare -metric AE -fuzz 5% "$WORK/flipped.png" "$WORK/zoomed.png" null: 2>&1 || true)
above "${moved%% *}" 5000 || fail "the wheel did not zoom the board ($moved pixels changed)"
cp "$WORK/wired.png" "$SHOTS/free-level.png"
cp "$WORK/free-play.png" "$SHOTS/free-level-playing.png"
pass "the wheel zooms the board"
stop_game

open_level NotLevel "$WORK/lesson.png"
press_play "$WORK/lesson.png" "$SHOTS/lesson-error.png"
# The first level's guide stands above the gate list on the right: the board is looked at above it.
near "$SHOTS/lesson-error.png" $EMPTY_X 620 "$ERROR" || fail "an unwired lesson did not turn to the error colour: $(pixel "$SHOTS/lesson-error.png" $EMPTY_X 620)"
pass "an unwired lesson turns to the error colour on Play"
stop_game

# 5. A multi-bit adder level: number elements with their captions, banks of pins showing "?".
open_level Bit4Adder "$SHOTS/adder-level.png"
near "$SHOTS/adder-level.png" $EMPTY_X $EMPTY_Y "$STOP" || fail "the adder level is not on the stop colour"
above "$(share "$SHOTS/adder-level.png" "#334155")" 0.01 || fail "no banks or number elements on the adder level"
pass "the 4-bit adder level shows its number elements and banks"
stop_game

# 6. Every control keeps its word, with the shortest input a hand or a script gives: xdotool's click and key
#    press and release back to back, well inside one frame. A click starts the game, Escape goes back, F11
#    fills the screen and comes back to the window's size, Escape over the sponsor card closes the card (no
#    reward) and keeps the settings. On a level: the speed label stands clear of the slider's knob, the gate
#    list shows a bar while gates lie out of view, and one wheel notch moves it by one whole gate.
ACCENT="rgb(47,116,181)"
python3 -c "import sqlite3,sys; c=sqlite3.connect(sys.argv[1]); c.execute(\"insert or replace into prefs(key, kind, value) values('LEVEL_KEY', 1, 15)\"); c.commit()" "$WORK/input/gatewise.db"
dotnet "$GAME" --size 1280x720 --data-dir "$WORK/input" >"$WORK/controls.log" 2>&1 &
GAME_PID=$!
window=$(find_window "$WORK/controls.log")
locate "$window"
sleep 1
shot "$WORK/c-start.png"
above "$(share_in "$WORK/c-start.png" 560 380 160 40 "$ACCENT")" 0.3 || fail "no start button where it was looked for"
xdotool mousemove --window "$window" 640 400 click 1
sleep 1.2
shot "$WORK/c-select.png"
above 0.05 "$(share_in "$WORK/c-select.png" 560 380 160 40 "$ACCENT")" || fail "a click shorter than a frame did not start the game"
pass "a click shorter than one frame presses the start button"

xdotool key Escape
sleep 1.2
shot "$WORK/c-back.png"
above "$(share_in "$WORK/c-back.png" 560 380 160 40 "$ACCENT")" 0.3 || fail "a key tap shorter than a frame (Escape) did not go back"
pass "a key tap shorter than one frame reaches the game"

xdotool key F11
sleep 1.5
locate "$window"
[ "${W}x${H}+${WX}+${WY}" = "1920x1080+0+0" ] || fail "F11 gave a window of ${W}x${H} at ${WX},${WY}, not the whole screen"
import -display "$DISPLAY" -window root "$SHOTS/full-screen.png"
near "$SHOTS/full-screen.png" 1900 1060 "30,37,48" || fail "the full-screen drawing does not reach the screen's corner: $(pixel "$SHOTS/full-screen.png" 1900 1060)"
xdotool key F11
sleep 1.5
locate "$window"
[ "${W}x${H}" = "1280x720" ] || fail "F11 again gave ${W}x${H}, not the window's 1280x720"
pass "F11 fills the screen at its size and comes back to the window's size"

sleep 0.5
click "$window" 640 555          # settings
sleep 0.8
shot "$WORK/c-settings-open.png"
# The support button: the accent button at the bottom right of the settings card.
read -r sx sy < <(find_colour "$WORK/c-settings-open.png" 650 520 260 170 "$ACCENT") || true
[ -n "${sx:-}" ] || fail "no support button on the settings card"
click "$window" "$sx" "$sy"      # the sponsor card follows its short load
sleep 1.5
grep -q "RewardAd exposure" "$WORK/controls.log" || fail "no sponsor card shown"
xdotool key Escape
sleep 0.8
grep -q "RewardAd closed" "$WORK/controls.log" || fail "Escape did not close the sponsor card"
! grep -q "RewardAd reward" "$WORK/controls.log" || fail "a card closed early gave a reward"
shot "$WORK/c-settings.png"
above "$(share_in "$WORK/c-settings.png" 400 250 480 200 "#F5F6F8")" 0.3 || fail "the settings closed with the sponsor card"
pass "Escape closes the sponsor card on top (no reward) and leaves the settings open"
stop_game

open_level Bit4Adder "$WORK/c-level.png"
above "$(share_in "$WORK/c-level.png" 1574 50 76 48 "#1F2630")" 0.02 || fail "the speed label is hidden at the slider's right end"
# The left end of the scroll bar's thumb (#4F5967) along the row it runs in, empty when there is none (awk
# reads to the end: leaving early would end the pipe with a broken-pipe error).
thumb_left() {
  "$CONVERT" "$1" -crop "1900x1+10+1061" +repage -depth 8 txt:- | awk 'NR > 1 { split($1, xy, ","); gsub(/[()]/, "", $2);
    split($2, c, ","); if (first == "" && c[1] >= 70 && c[1] <= 90 && c[2] >= 80 && c[2] <= 100 && c[3] >= 95 && c[3] <= 112) first = xy[1] + 10 }
    END { print first }'
}
t0=$(thumb_left "$WORK/c-level.png")
[ -n "${t0:-}" ] || fail "the gate list shows no scroll bar while gates lie out of view"
xdotool mousemove $(( WX + 960 )) $(( WY + 998 )) click 5
sleep 0.6
shot "$WORK/c-scrolled.png"
t1=$(thumb_left "$WORK/c-scrolled.png")
moved=$(( ${t1:-0} - t0 ))
[ "$moved" -gt 150 ] && [ "$moved" -lt 260 ] || fail "one wheel notch moved the gate list's bar by $moved px, not one gate's share"
cp "$WORK/c-level.png" "$SHOTS/adder-level-bits.png"
pass "the speed label is clear of the knob; the gate list shows its bar and one notch moves one whole gate"
stop_game
echo "smoke: $checks passed, 0 failed"
