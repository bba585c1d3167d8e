# Plays the real program in a real window on a virtual screen, as a player would: `xdotool` clicks and drags, signals
# close it. Sourced by checks.sh; each function fails (returns non-zero) with one line on standard error saying why.
#
#   window_open [ENV=VALUE ...]   starts a virtual screen and the game on a new data folder, and waits for its window;
#                                 SDL_AUDIODRIVER=disk SDL_DISKAUDIOFILE=FILE records its sound as 48 kHz mono floats;
#                                 $window_program and $window_args say what to start, as the workbench's window
#   window_start, window_find     the two halves of window_open, for a check that prepares what lies between;
#                                 window_find ID looks for a window other than ID, such as a second copy's
#   window_tap X Y                clicks; X, Y are fractions of the game's picture from its bottom left, as in scripts
#   window_drag X,Y X,Y ...       presses at the first point, moves through the others, and releases at the last
#   window_wait_log TEXT [S] [N]  waits until game.log has N lines (1) containing TEXT, for at most S seconds (60); the
#                                 bound only ends a failing check, so it is generous for a busy machine
#   window_then TEXT COMMAND ...  runs the command, then waits until game.log has one more line containing TEXT
#   window_wait_until COMMAND ... waits until the command succeeds, for at most 60 s
#   window_wait_picture           waits until the game's window shows more than black, for a game with no log
#   window_tap_until TEXT X Y     taps until game.log has TEXT, for a control that may still be arriving
#   window_tap_until_end X Y      taps until the program ends, for a button that ends it; the exit code is in $window_status
#   window_shot FILE              saves the whole virtual screen as a PNG
#   window_close [SIGNAL]         sends SIGTERM (or SIGNAL) and waits; the exit code is in $window_status
#   window_end                    stops whatever is still running; checks.sh calls it after every check
#   window_script LINE ...        plays those script lines in the workbench, with no window, and prints its output
#   window_place NAME             reads a state line and prints "X Y" of the control NAME, to find it in the window
#   window_stroke LINE            the points of a gait script line as fractions of the picture, for window_drag

window_program=${window_program:-artifacts/bin/Desktop/debug/Strideform.dll}
# Arguments for the program, as for the workbench's window.
window_args=()
window_workbench=${window_workbench:-artifacts/bin/Workbench/debug/Workbench.dll}
window_width=1080 window_height=1920

window_fail() {
    echo "$*" >&2
    return 1
}

# Starts a virtual screen of its own, on a free display number, and sets $DISPLAY to it.
window_screen() {
    local numbers
    window_scratch=$(mktemp -d)
    exec {numbers}<> <(:)
    Xvfb -displayfd "$numbers" -screen 0 "${window_width}x${window_height}x24" -nolisten tcp \
        >"$window_scratch/screen.log" 2>&1 &
    window_screen_pid=$!
    local number
    read -r -t 10 number <&"$numbers" || { exec {numbers}<&-; window_fail "The virtual screen did not start."; return; }
    exec {numbers}<&-
    export DISPLAY=":$number"
}

# Starts the program with standard output and error in $window_scratch/said, on the data folder $window_data.
window_start() {
    window_data=${window_data:-$window_scratch/data}
    mkdir -p "$window_data"
    # A job started from a script ignores SIGINT unless it is given back; software OpenGL is kept to a few threads.
    env --default-signal=INT XDG_DATA_HOME="$window_data" LP_NUM_THREADS=2 "$@" dotnet "$window_program" ${window_args[@]+"${window_args[@]}"} \
        >"$window_scratch/said" 2>&1 &
    window_pid=$!
}

window_open() {
    window_screen || return
    window_start "$@"
    window_find
}

# Waits for the window of the program that window_start started; window_find ID passes over a window already known.
window_find() {
    local waited
    for waited in $(seq 300); do
        window_id=$(xdotool search --onlyvisible --name '^Strideform$' 2>/dev/null | grep -vxF -- "${1:-none}" | head -1)
        [ -n "$window_id" ] && return 0
        kill -0 "$window_pid" 2>/dev/null || { window_fail "The game ended before its window opened: $(window_said)"; return; }
        sleep 0.2
    done
    window_fail "No window titled Strideform opened within 60 s."
}

window_said() { tr '\n' ' ' <"$window_scratch/said"; }

window_log() { cat "$window_data/Strideform/game.log" 2>/dev/null; }

window_wait_log() {
    local waited
    for waited in $(seq $((${2:-60} * 5))); do
        [ "$(window_log | grep -cF -- "$1")" -ge "${3:-1}" ] && return 0
        kill -0 "$window_pid" 2>/dev/null || { window_fail "The game ended before it logged \"$1\"."; return; }
        sleep 0.2
    done
    window_fail "The game did not log \"$1\" ${3:-1} times within ${2:-60} s."
}

window_then() {
    local text=$1 before
    shift
    before=$(window_log | grep -cF -- "$text")
    "$@" || return
    window_wait_log "$text" 60 $((before + 1))
}

window_wait_until() {
    local waited
    for waited in $(seq 300); do
        "$@" && return 0
        kill -0 "$window_pid" 2>/dev/null || { window_fail "The game ended before $*."; return; }
        sleep 0.2
    done
    window_fail "Waiting for $* took over 60 s."
}

# The mean brightness of the game's window, from 16 (black) to 235.
window_brightness() {
    window_geometry
    ffmpeg -loglevel error -f x11grab -video_size "${WIDTH}x${HEIGHT}" -i "$DISPLAY+$X,$Y" -frames:v 1 \
        -vf signalstats,metadata=print:key=lavfi.signalstats.YAVG:file=- -f null - | sed -n 's/.*YAVG=\([0-9]*\).*/\1/p'
}

window_shows_a_picture() { [ "$(window_brightness)" -gt 32 ] 2>/dev/null; }

window_wait_picture() { window_wait_until window_shows_a_picture; }

# From fractions of the picture, which is centred in the window and at most 9:16, to a point on the virtual screen.
# Sets X, Y, WIDTH and HEIGHT to the window's picture area on the screen. Under a window manager xdotool's own
# geometry counts the frame's title bar into the position, so the window's absolute corner is asked of X instead.
window_geometry() {
    eval "$(xwininfo -id "$window_id" | awk -F: '
        /Absolute upper-left X/ { printf "X=%d\n", $2 } /Absolute upper-left Y/ { printf "Y=%d\n", $2 }
        /^ *Width/ { printf "WIDTH=%d\n", $2 } /^ *Height/ { printf "HEIGHT=%d\n", $2 }')"
}

window_point() {
    window_geometry
    awk -v fx="$1" -v fy="$2" -v x="$X" -v y="$Y" -v w="$WIDTH" -v h="$HEIGHT" 'BEGIN {
        shown = w < h * 9 / 16 ? w : int(h * 9 / 16 + 0.5)
        printf "%d %d\n", x + (w - shown) / 2 + fx * shown, y + (1 - fy) * h
    }'
}

window_tap() {
    # shellcheck disable=SC2046
    xdotool mousemove $(window_point "$1" "$2") click 1
}

# Taps X, Y until the game has logged LINE, or COUNT times in all if a count is given: window_tap_until LINE X Y [COUNT].
window_tap_until() {
    local tries
    for tries in $(seq 10); do
        window_tap "$2" "$3" || return
        window_wait_log "$1" 2 "${4:-1}" 2>/dev/null && return 0
    done
    window_fail "Tapping $2, $3 never made the game log \"$1\" ${4:-1} times."
}

window_tap_until_end() {
    local tries waited
    for tries in $(seq 20); do
        window_tap "$1" "$2" || return
        for waited in $(seq 10); do
            kill -0 "$window_pid" 2>/dev/null || break 2
            sleep 0.2
        done
    done
    kill -0 "$window_pid" 2>/dev/null && { window_fail "Tapping $1, $2 never ended the program."; return; }
    wait "$window_pid"
    window_status=$?
    window_pid=
}

# One point a frame or so: xdotool takes the whole stroke as one chain of commands.
window_drag() {
    local chain=() point down=(mousedown 1)
    for point in "$@"; do
        # shellcheck disable=SC2207
        chain+=(mousemove $(window_point "${point%,*}" "${point#*,}") "${down[@]}" sleep 0.016)
        down=()
    done
    xdotool "${chain[@]}" mouseup 1
}

window_shot() {
    ffmpeg -loglevel error -y -f x11grab -video_size "${window_width}x${window_height}" -i "$DISPLAY" -frames:v 1 "$1"
}

window_close() {
    kill -"${1:-TERM}" "$window_pid" 2>/dev/null
    local waited
    for waited in $(seq 100); do
        kill -0 "$window_pid" 2>/dev/null || break
        sleep 0.2
    done
    if kill -0 "$window_pid" 2>/dev/null; then
        kill -KILL "$window_pid"
        window_fail "The game was still running 20 s after SIG${1:-TERM}."
        return
    fi
    wait "$window_pid"
    window_status=$?
    window_pid=
}

window_end() {
    [ -n "${window_pid:-}" ] && kill -KILL "$window_pid" 2>/dev/null && wait "$window_pid" 2>/dev/null
    [ -n "${window_screen_pid:-}" ] && kill "$window_screen_pid" 2>/dev/null && wait "$window_screen_pid" 2>/dev/null
    [ -n "${window_scratch:-}" ] && rm -rf "$window_scratch"
    window_pid= window_screen_pid= window_scratch= window_data= window_id=
    return 0
}

window_script() { printf '%s\n' "$@" | dotnet "$window_workbench" run - 2>&1; }

window_place() { sed -n -E "s/.*\{\"name\":\"$1\",\"x\":([-0-9.eE]+),\"y\":([-0-9.eE]+)\}.*/\1 \2/p" | head -1; }

# The points of a gait script line as fractions of the picture, after the point of the hand marker. The drawing circle's
# centre and its radius across and up are in fractions too; the stroke begins on the marker, at the resting foot.
window_stroke() {
    # Points count from the circle's centre, the finger going down on the marker; after a press (@x,y) the press and the
    # points count from the marker, as the workbench draws them.
    awk -v points="${1#gait }" 'BEGIN {
        cx = 0.5; cy = 0.446; rx = 0.2333; ry = 0.13125
        mx = cx - 0.1944 * rx; my = cy - 0.3472 * ry - 0.0108
        n = split(points, all, " ")
        first = 1; ox = cx; oy = cy; dx = mx; dy = my
        if (substr(all[1], 1, 1) == "@") {
            split(substr(all[1], 2), p, ","); dx = mx + p[1] * rx; dy = my + p[2] * ry
            first = 2; ox = mx; oy = my
        }
        printf "%.4f,%.4f", dx, dy
        for (i = first; i <= n; i++) { split(all[i], p, ","); printf " %.4f,%.4f", ox + p[1] * rx, oy + p[2] * ry }
    }'
}
