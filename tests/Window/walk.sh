#!/usr/bin/env bash
# Plays the real program in a virtual screen as a person would: drags a forward loop from the hand marker with the pointer,
# presses GO!, and checks that the walk set off and the level came to an end. Prints one "N passed, N failed" line.
set -uo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
display=:$((90 + RANDOM % 400))
trap 'kill $game $screen 2>/dev/null; wait 2>/dev/null; rm -rf "$work"' EXIT

Xvfb "$display" -screen 0 540x960x24 >/dev/null 2>&1 &
screen=$!
sleep 1
XDG_DATA_HOME="$work" DISPLAY="$display" dotnet artifacts/bin/Desktop/debug/Strideform.dll >"$work/out.txt" 2>&1 &
game=$!
export DISPLAY="$display"
log="$work/Strideform/game.log"
fail() {
    echo "window walk: $1" >&2
    echo "0 passed, 1 failed"
    exit 1
}
for _ in $(seq 60); do grep -q "Analytics: game started" "$log" 2>/dev/null && break; sleep 0.5; done
grep -q "Analytics: game started" "$log" 2>/dev/null || fail "the level never loaded"
# The opening view gives way to the drawing camera, and the marker fades in.
sleep 3.5

read -r width height < <(xdotool getdisplaygeometry)
# The circle's centre and radius as the gait canvas places them; the marker is on the resting foot.
points=$(dotnet artifacts/bin/Workbench/debug/Workbench.dll gaits script forward 2 | cut -d' ' -f2-)
awk -v w="$width" -v h="$height" -v pts="$points" 'BEGIN {
    cx = w / 2; cy = h * (0.5 + 0.036); r = 0.25 * w
    printf "mousemove %d %d\nmousedown 1\n", cx - 0.175 * r, cy + 0.3125 * r + 10
    n = split(pts, all, " ")
    for (i = 1; i <= n; i++) { split(all[i], p, ","); printf "mousemove %d %d\nsleep 0.016\n", cx + p[1] * r, cy - p[2] * r }
    print "mouseup 1"
}' | xdotool -
sleep 1.5
xdotool mousemove $((width / 2)) $((height * 1414 / 1920)) click 1
sleep 6
ffmpeg -loglevel error -y -f x11grab -video_size "${width}x${height}" -i "$display" -frames:v 1 "${WINDOW_SHOT:-$work/walk.png}" || true
for _ in $(seq 40); do grep -qE "Analytics: game finished" "$log" && break; sleep 0.5; done

kill -0 "$game" 2>/dev/null || fail "the program stopped: $(tail -3 "$work/out.txt")"
grep -q "Error" "$log" && fail "errors were logged: $(grep Error "$log" | head -3)"
grep -qE "Analytics: game finished" "$log" || fail "the walk never ended; the log ends: $(tail -3 "$log")"
grep -q "completed=True" "$log" || fail "the drawn loop did not win: $(tail -3 "$log")"
echo "1 passed, 0 failed"
