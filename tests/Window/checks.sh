#!/usr/bin/env bash
# The real program in a real window. Each function named check_* is one check; `checks.sh NAME` runs those whose names
# contain NAME. Prints "PASS name" or "FAIL name: reason" for each.
set -uo pipefail
cd "$(dirname "$0")/../.."
. tests/Window/harness.sh

ready="Analytics: game started"
marker="The hand marker can be taken."
shown="The start button is shown."
walking="The walk begins."
clicked="GRID TOP LEFT ===> ON CLICKED"
opened="The drawer is open."
minimised="The window is minimised."
restored="The window is restored."
unfocused="The window has lost the focus."
resized="The picture measures"
lifted="The stroke ends."

# True once the drawer has spread open since the last click on its gear, and its buttons stand where they stay.
drawer_open() { window_log | grep -F -e "$clicked" -e "$opened" | tail -1 | grep -qF -- "$opened"; }

# Taps the sound switch in the open drawer until the game says that sound is on. While the drawer spreads, another of
# its buttons may pass under the switch's place.
sound_on() {
    window_wait_until drawer_open || return
    window_tap_until "Sound is switched on." "${sound[@]}"
}

# A point this far from the settings button, as X,Y.
beside() { awk -v x="${settings[0]}" -v y="${settings[1]}" -v dx="$1" -v dy="$2" 'BEGIN { printf "%.4f,%.4f", x + dx, y + dy }'; }

check_window_opens_reacts_to_clicks_and_saves_on_sigterm() {
    window_open || return
    window_wait_log "$ready" || return
    # Sound starts off; the switch in the settings drawer turns it on.
    window_tap_until "GRID TOP LEFT ===> ON CLICKED" "${settings[@]}" || return
    sound_on || return
    window_close TERM || return
    [ "$window_status" -eq 0 ] || { window_fail "SIGTERM ended the game with $window_status."; return; }
    grep -q '"ButtonSound": 1' "$window_data/Strideform/preferences.json" ||
        { window_fail "The sound switch was not saved: $(tr -d '\n ' <"$window_data/Strideform/preferences.json")"; return; }
    [ -s "$window_data/Strideform/TimeManager_SessionCount.tamborosave" ] ||
        { window_fail "The session count was not saved."; return; }
    # The virtual screen has no sound device, and the game says nothing about that on its terminal.
    [ ! -s "$window_scratch/said" ] || window_fail "The game printed: $(window_said)"
}

check_workbench_same_seed_and_script_give_the_same_states_in_two_processes() {
    window_scratch=$(mktemp -d)
    # A drawn loop, the walk it gives, and its end: the physics and the randomness both take part.
    printf '%s\n' "wait 2" state "$(dotnet "$window_workbench" gaits script forward 3)" "until Start" "tap Start" "wait 4" state \
        finish state >"$window_scratch/script"
    local run
    for run in 1 2; do
        dotnet "$window_workbench" run "$window_scratch/script" --seed 11 \
            >"$window_scratch/states-$run" || { window_fail "Run $run failed: $(cat "$window_scratch/states-$run")"; return; }
    done
    [ "$(grep -c '^{"scene"' "$window_scratch/states-1")" -eq 3 ] || { window_fail "The run printed no three states."; return; }
    grep -q '"position":\[' "$window_scratch/states-1" || { window_fail "The states give no position of the walker."; return; }
    cmp -s "$window_scratch/states-1" "$window_scratch/states-2" ||
        window_fail "The states differ: $(diff "$window_scratch/states-1" "$window_scratch/states-2" | head -c 600)"
}

check_window_sees_every_one_of_twenty_instant_clicks() {
    window_open || return
    window_wait_log "$ready" || return
    window_tap_until "$clicked" "${settings[@]}" || return
    # Each click presses and releases at once, as a touchpad's tap does, so both fall between two frames.
    # shellcheck disable=SC2046
    xdotool mousemove $(window_point "${settings[@]}") click --repeat 20 --delay 150 1
    # The clicks leave the drawer open; once its switch has been heard, so has every click before it.
    window_wait_log "$clicked" 5 21 && sound_on &&
        [ "$(window_log | grep -cF "$clicked")" -eq 21 ] ||
        window_fail "The game heard $(($(window_log | grep -cF "$clicked") - 1)) of 20 clicks."
}

check_window_drag_clicks_a_button_only_when_it_ends_on_it() {
    window_open || return
    window_wait_log "$ready" || return
    window_tap_until "$clicked" "${settings[@]}" || return
    local on=${settings[0]},${settings[1]}
    window_drag "$(beside -0.006 -0.002)" "$(beside 0.004 0.003)" "$on" && window_wait_log "$clicked" 5 2 || return
    # A third click opens the drawer, whose switch is heard after it, unless the drag clicked and this one shut it.
    window_drag "$on" 0.3,0.6 0.5,0.5 && window_tap "${settings[@]}" && window_wait_log "$clicked" 5 3 && sound_on &&
        [ "$(window_log | grep -cF "$clicked")" -eq 3 ] || window_fail "A drag off the button clicked it."
}

# Turns the sound on in the drawer, which only a pause or a quit saves, then puts the window away with the command given
# and back with the second; the switch must be on disk in between, and the game must answer a tap afterwards.
away_and_back_saves_and_plays_on() {
    local preferences=$window_data/Strideform/preferences.json
    window_wait_log "$ready" || return
    window_tap_until "$clicked" "${settings[@]}" || return
    # The drawer is shut again, so that a save made with the switch would have been made by the time that is heard.
    sound_on && window_tap_until "$clicked" "${settings[@]}" 2 || return
    ! grep -q '"ButtonSound": 1' "$preferences" || { window_fail "The switch was saved before the window went away."; return; }
    # The game says that it is minimised once the pause has saved.
    window_then "$minimised" xdotool "$1" "$window_id" || return
    grep -q '"ButtonSound": 1' "$preferences" || { window_fail "$1 saved nothing."; return; }
    xdotool "$2" "$window_id" 2>/dev/null
    window_tap_until "$clicked" "${settings[@]}" 3
}

# Hidden, the window loses the focus, as a phone's game does when another app comes up.
check_window_hidden_saves_at_once_and_shown_again_plays_on() {
    window_open || return
    away_and_back_saves_and_plays_on windowunmap windowmap
}

# With a window manager, as on a desktop: its minimise and close buttons reach the game as a phone's pause and quit.
check_window_minimised_and_closed_by_a_window_manager() {
    window_open || return
    openbox >/dev/null 2>&1 &
    away_and_back_saves_and_plays_on windowminimize windowactivate || return
    wmctrl -i -c "$window_id" || { window_fail "The window manager could not close the window."; return; }
    window_close CONT || return
    [ "$window_status" -eq 0 ] || { window_fail "Closing ended the game with $window_status."; return; }
    window_log | grep -q "OnApplicationQuit" || window_fail "The game heard no quit notice."
}

check_window_resized_wide_keeps_its_portrait_picture_in_the_middle() {
    window_open || return
    window_wait_log "$ready" || return
    window_tap_until "$clicked" "${settings[@]}" || return
    # The tap is aimed where a centred 9:16 picture puts the button; a stretched or shifted picture is missed.
    window_then "$resized" xdotool windowsize "$window_id" 1000 900 || return
    window_tap_until "$clicked" "${settings[@]}" 2
}

# Sets the caller's $stroke to a forward loop that wins level 1, as pointer points, and $start to where the workbench
# finds the Start control once it is drawn. The loop is quick and turns four times: it still wins when a starved machine
# draws it at a third of its points or at two and a half times its pace, as a busy pointer or a slow frame would.
window_winning_loop() {
    local loop
    loop=$(dotnet "$window_workbench" gaits script forward 24)
    read -r -a start <<<"$(window_script "$loop" "until Start" state | window_place Start)"
    [ ${#start[@]} -eq 2 ] || { window_fail "The workbench found no Start control after the loop."; return; }
    stroke=$(window_stroke "$loop")
}

# Waits for the walk under way to end, and fails unless it was won with no error logged and the game then ends cleanly
# on SIGTERM.
window_walk_wins() {
    window_wait_log "Analytics: game finished" 120 || return
    window_log | grep -q "completed=True" || { window_fail "The loop did not win: $(window_log | tail -3)"; return; }
    ! window_log | grep -q " Error " || { window_fail "Errors were logged: $(window_log | grep " Error " | head -3)"; return; }
    window_close TERM || return
    [ "$window_status" -eq 0 ] || window_fail "SIGTERM ended the game with $window_status."
}

check_window_drawn_loop_walks_to_a_win() {
    local start stroke
    window_winning_loop || return
    window_open || return
    # The opening view gives way to the drawing camera, and the marker fades in.
    window_wait_log "$marker" || return
    # shellcheck disable=SC2086
    window_drag $stroke && window_wait_log "$shown" || return
    # The button grows in with a bounce, so the first taps may miss it.
    window_tap_until "$walking" "${start[@]}" || return
    window_walk_wins
}

check_window_runner_starts_by_a_click_and_a_crate_ends_it() {
    local start
    read -r -a start <<<"$(printf '%s\n' "until Start" state | dotnet "$window_workbench" run - --scene runner 2>&1 | window_place Start)"
    [ ${#start[@]} -eq 2 ] || { window_fail "The workbench found no Start control in the race."; return; }
    window_screen || return
    window_data=$window_scratch/data
    window_program=$window_workbench window_args=(play --scene runner --data "$window_data/Strideform")
    window_start
    window_find || return
    window_wait_log "$ready" || return
    # The start control pops in after the level is up, so the first taps may come before it or miss it as it grows.
    window_tap_until "The game is under way." "${start[@]}" || return
    # Left unsteered, the runner meets the first row of crates.
    window_wait_log "Analytics: game finished" 120 || { window_fail "The game last logged: $(window_log | tail -4)"; return; }
    window_log | grep -q "completed=False" || { window_fail "The race did not end in a loss: $(window_log | tail -3)"; return; }
    ! window_log | grep -q " Error " || { window_fail "Errors were logged: $(window_log | grep " Error " | head -3)"; return; }
    window_close TERM || return
    [ "$window_status" -eq 0 ] || window_fail "SIGTERM ended the race with $window_status."
}

# The xdotool commands that move the pointer along points given as fractions of the picture, a frame or so apart, in a
# window that is WIDER pixels wider than it is now (0 for as it is).
window_moves() {
    local wider=$1 point
    shift
    window_geometry
    for point in "$@"; do
        awk -v fx="${point%,*}" -v fy="${point#*,}" -v x="$X" -v y="$Y" -v w="$((WIDTH + wider))" -v h="$HEIGHT" 'BEGIN {
            shown = w < h * 9 / 16 ? w : int(h * 9 / 16 + 0.5)
            printf "mousemove\n%d\n%d\nsleep\n0.016\n", x + (w - shown) / 2 + fx * shown, y + (1 - fy) * h
        }'
    done
}

# A stroke cut by the window going away, then one held while the window is widened, then a whole one, and a walk put
# away and resized on its way: the walk still wins.
check_window_resized_and_put_away_in_mid_stroke_and_mid_walk_does_no_harm() {
    local start stroke half
    window_winning_loop || return
    read -r -a stroke <<<"$stroke"
    half=$((${#stroke[@]} / 2))
    window_open || return
    window_wait_log "$marker" || return
    local first rest
    mapfile -t first < <(window_moves 0 "${stroke[@]:0:half}")
    mapfile -t rest < <(window_moves 300 "${stroke[@]:half}")
    # The pointer is still held when the window goes away and comes back; that stroke ends there.
    xdotool "${first[@]:0:3}" mousedown 1 "${first[@]:3}" || return
    window_then "$minimised" xdotool windowunmap "$window_id" || return
    window_then "$lifted" window_then "$restored" xdotool windowmap "$window_id" || return
    xdotool mouseup 1 || return
    # Widened under the held stroke, the window keeps the picture's size and moves it along; the rest of the stroke
    # follows it there.
    window_geometry
    # The finger rests at the stroke's end before it lifts: the marker eases after the finger a share of the way each
    # frame, and on a busy machine's slow frames it would still lag behind where the next stroke goes down.
    window_then "$lifted" xdotool "${first[@]:0:3}" mousedown 1 "${first[@]:3}" windowsize "$window_id" $((WIDTH + 300)) \
        "$HEIGHT" "${rest[@]}" sleep 1 mouseup 1 || return
    # Then a whole stroke in the widened window, taking the marker where the last one left it, is the one walked.
    local again
    mapfile -t again < <(window_moves 0 "${stroke[-1]}" "${stroke[@]}")
    window_then "$lifted" xdotool "${again[@]:0:3}" mousedown 1 "${again[@]:3}" mouseup 1 || return
    # Put away as soon as the walk is under way, and brought back in a smaller window.
    window_tap_until "$walking" "${start[@]}" || return
    window_then "$minimised" xdotool windowunmap "$window_id" || return
    window_then "$restored" xdotool windowmap "$window_id" || return
    xdotool windowsize "$window_id" 700 800
    window_walk_wins
}

# Opens another program's window over the game and gives it the focus, as a notification or a second program would.
focus_elsewhere() {
    xmessage -geometry 300x100+0+0 "Another program" 2>/dev/null &
    other_pid=$!
    xdotool search --sync --onlyvisible --class Xmessage windowactivate --sync >/dev/null 2>&1
}

focus_back() {
    kill "$other_pid" 2>/dev/null && wait "$other_pid" 2>/dev/null
    xdotool windowactivate --sync "$window_id" 2>/dev/null
}

# Under a window manager: another window takes the focus while a stroke is held, which ends that stroke, and a second
# stroke is held while the window is minimised; then, in mid-walk, the focus goes away again and the window is minimised
# and brought back. A whole stroke drawn after all that walks on to its win.
check_window_losing_focus_and_minimised_in_mid_stroke_and_mid_walk_does_no_harm() {
    local start stroke half first
    window_winning_loop || return
    window_open || return
    openbox >/dev/null 2>&1 &
    window_wait_log "$marker" || return
    xdotool windowactivate --sync "$window_id" 2>/dev/null
    read -r -a half <<<"$stroke"
    mapfile -t first < <(window_moves 0 "${half[@]:0:${#half[@]}/2}")
    xdotool "${first[@]:0:3}" mousedown 1 "${first[@]:3}" || return
    focus_elsewhere
    # The stroke ends as the focus goes, while the button is still held: the start button comes up for it.
    window_wait_log "$shown" || { xdotool mouseup 1; return 1; }
    xdotool mouseup 1
    focus_back
    # Minimised with the button held, and brought back before it is let go.
    xdotool "${first[@]:0:3}" mousedown 1 "${first[@]:3}" || return
    window_then "$minimised" xdotool windowminimize --sync "$window_id" || return
    xdotool windowactivate --sync "$window_id" mouseup 1 2>/dev/null
    # shellcheck disable=SC2086
    window_drag $stroke || return
    window_tap_until "$walking" "${start[@]}" || return
    window_then "$unfocused" focus_elsewhere || return
    window_then "$minimised" xdotool windowminimize --sync "$window_id" || return
    focus_back
    window_walk_wins
}

check_window_ends_cleanly_on_sigint() {
    window_open || return
    window_wait_log "$ready" || return
    window_close INT || return
    [ "$window_status" -eq 0 ] || window_fail "SIGINT ended the game with $window_status."
}

check_window_without_a_display_says_so_and_fails() {
    window_scratch=$(mktemp -d)
    env -u DISPLAY -u WAYLAND_DISPLAY XDG_DATA_HOME="$window_scratch/data" dotnet "$window_program" \
        >"$window_scratch/said" 2>&1 </dev/null
    local status=$?
    [ "$status" -ne 0 ] || { window_fail "It exited 0."; return; }
    [ "$(wc -l <"$window_scratch/said")" -eq 1 ] && grep -q "needs a display" "$window_scratch/said" ||
        window_fail "Exit $status, and it said: $(window_said)"
}

check_window_without_opengl_3_3_says_so_and_fails() {
    window_scratch=$(mktemp -d)
    local case screen version status waited
    # A screen whose server has no OpenGL at all, and one whose OpenGL is too old.
    for case in "-extension GLX|" "|3.0"; do
        screen=${case%|*} version=${case#*|}
        # Emptied first: the started screen's own redirection may come after the wait below has read the last one's number.
        : >"$window_scratch/number"
        # shellcheck disable=SC2086
        Xvfb -displayfd 1 $screen -nolisten tcp >"$window_scratch/number" 2>/dev/null &
        window_screen_pid=$!
        for waited in $(seq 50); do [ -s "$window_scratch/number" ] && break; sleep 0.2; done
        env DISPLAY=":$(head -1 "$window_scratch/number")" XDG_DATA_HOME="$window_scratch/data" \
            ${version:+MESA_GL_VERSION_OVERRIDE=$version} dotnet "$window_program" >"$window_scratch/said" 2>&1 </dev/null
        status=$?
        kill "$window_screen_pid" && wait "$window_screen_pid" 2>/dev/null
        window_screen_pid=
        [ "$status" -ne 0 ] || { window_fail "With \"$case\" it exited 0."; return; }
        [ "$(wc -l <"$window_scratch/said")" -eq 1 ] && grep -q "needs OpenGL 3.3" "$window_scratch/said" ||
            { window_fail "With \"$case\": exit $status, and it said: $(window_said)"; return; }
    done
}

# The refused copy logs in a folder of its own, which it makes aside and removes as it ends.
refusal_shown() { cat "$window_scratch"/aside/Strideform-*/game.log 2>/dev/null | grep -qF "The first picture is shown."; }

check_window_second_copy_is_refused_in_a_window_of_its_own_and_the_first_plays_on() {
    window_open || return
    window_wait_log "$ready" || return
    local first=$window_pid first_window=$window_id log said=$window_scratch/said
    log=$(window_log)
    # The second copy's files aside from the folder go where they can be counted afterwards.
    mkdir -p "$window_scratch/aside" || return
    env --default-signal=INT XDG_DATA_HOME="$window_data" TMPDIR="$window_scratch/aside" LP_NUM_THREADS=2 \
        dotnet "$window_program" >"$window_scratch/second" 2>&1 </dev/null &
    window_pid=$!
    window_find "$first_window" || return
    [ -z "${REFUSAL_SHOT:-}" ] || { window_wait_until refusal_shown && window_shot "$REFUSAL_SHOT"; } || return
    # Its page stays until its one button, OK, is pressed; the button stands at 0.5, 0.193 of the picture.
    window_tap_until_end 0.5 0.193 || return
    [ "$window_status" -eq 1 ] || { window_fail "The second copy ended with $window_status."; return; }
    [ "$(wc -l <"$window_scratch/second")" -eq 1 ] && grep -q "already running" "$window_scratch/second" ||
        { window_fail "The second copy said: $(tr '\n' ' ' <"$window_scratch/second")"; return; }
    [ "$(window_log | head -c ${#log})" == "$log" ] || { window_fail "The second copy touched the first one's log."; return; }
    ! ls "$window_scratch/aside" | grep -q '^Strideform-' || { window_fail "The second copy left its own folder behind."; return; }
    window_pid=$first window_id=$first_window
    window_tap_until "$clicked" "${settings[@]}" || return
    window_close TERM || return
    [ "$window_status" -eq 0 ] || window_fail "The first copy ended with $window_status: $(tr '\n' ' ' <"$said")"
}

check_window_unwritable_data_folder_is_told_once_and_play_goes_on() {
    window_screen || return
    # The game's folder is taken by a file; running as root, permissions alone would not stop a write.
    window_data=$window_scratch/data
    mkdir -p "$window_data" && : >"$window_data/Strideform"
    window_start
    window_find || return
    # No log can be written to wait on, so it plays until its window shows the game.
    window_wait_picture || return
    window_close TERM || return
    [ "$window_status" -eq 0 ] || { window_fail "It ended with $window_status: $(window_said)"; return; }
    [ "$(grep -c "cannot be written" "$window_scratch/said")" -eq 1 ] &&
        [ "$(wc -l <"$window_scratch/said")" -eq 1 ] || window_fail "It said: $(window_said)"
}

check_window_read_only_data_folder_shows_its_notice_and_play_goes_on() {
    window_screen || return
    # Played as a user who may not write in the folder; root could. Only the log is the player's, so that the check
    # can wait on what the game says.
    local player=65534 folder
    window_data=$window_scratch/data folder=$window_scratch/data/Strideform
    mkdir -p "$folder" && chmod 755 "$window_scratch" "$window_data" "$folder" && : >"$folder/game.log" &&
        chown "$player" "$folder/game.log" || { window_fail "The folder could not be prepared."; return; }
    window_start setpriv --reuid="$player" --regid="$player" --clear-groups env HOME="$window_scratch"
    window_find || return
    window_wait_log "A notice is shown: The data folder $folder cannot be written" || return
    window_wait_log "$ready" || return
    [ -z "${NOTICE_SHOT:-}" ] || window_shot "$NOTICE_SHOT" || return
    # The card goes at a tap, and the hub beneath it answers.
    window_tap 0.5 0.93 || return
    window_tap_until "GRID TOP LEFT ===> ON CLICKED" "${settings[@]}" || return
    window_close TERM || return
    [ "$window_status" -eq 0 ] || { window_fail "It ended with $window_status: $(window_said)"; return; }
    [ "$(grep -c "A notice is shown" "$folder/game.log")" -eq 1 ] || { window_fail "The notice was not shown once: $(window_log)"; return; }
    [ "$(ls -A "$folder")" = game.log ] || window_fail "Something was written beside the log: $(ls -A "$folder")"
}

check_window_damaged_preferences_are_kept_aside() {
    window_screen || return
    window_data=$window_scratch/data
    mkdir -p "$window_data/Strideform"
    printf '{"ints": {"GlobalPlayerPrefsInt_CurrentLevel": 7' >"$window_data/Strideform/preferences.json"
    window_start
    window_wait_log "$ready" || return
    window_close TERM || return
    [ "$window_status" -eq 0 ] || { window_fail "It ended with $window_status."; return; }
    local folder=$window_data/Strideform
    grep -q CurrentLevel "$folder/preferences.json.damaged" || { window_fail "The damaged file was not kept aside."; return; }
    grep -q "preferences.json is damaged" "$folder/game.log" || { window_fail "The damage was not logged."; return; }
    grep -q '"GlobalPlayerPrefsInt_CurrentLevel": 1' "$folder/preferences.json" ||
        window_fail "The game did not start from the defaults: $(tr -d '\n ' <"$folder/preferences.json")"
}

check_workbench_killed_at_random_moments_starts_again_with_every_file_readable() {
    # The long run is `Workbench kills` (200 kills); a few here.
    local said
    said=$(dotnet "$window_workbench" kills 4 7 2>&1) || window_fail "$said"
}

check_window_killed_mid_play_starts_again_with_what_was_saved() {
    window_open || return
    window_wait_log "$ready" || return
    window_tap_until "$clicked" "${settings[@]}" || return
    window_wait_until drawer_open || return
    window_tap "${sound[@]}" || return
    window_drag "$(beside 0 -0.3)" "$(beside 0.1 -0.35)" "$(beside 0.2 -0.3)" || return
    window_close KILL 2>/dev/null || return
    local folder=$window_data/Strideform
    cp "$folder/preferences.json" "$window_scratch/saved.json" || { window_fail "Nothing was saved before the kill."; return; }
    # The killed run's log still says it was ready; the next run writes its own.
    mv "$folder/game.log" "$window_scratch/killed.log"
    window_start
    window_wait_log "$ready" || return
    window_close TERM || return
    [ "$window_status" -eq 0 ] || { window_fail "The launch after the kill ended with $window_status: $(window_said)"; return; }
    local key
    for key in ButtonSound GlobalPlayerPrefsInt_CurrentLevel; do
        [ "$(grep "\"$key\"" "$window_scratch/saved.json")" = "$(grep "\"$key\"" "$folder/preferences.json")" ] ||
            { window_fail "$key was $(grep "\"$key\"" "$window_scratch/saved.json") before the kill and is not after it."; return; }
    done
    ! grep -E "damaged|Failed to deserialize|doesn't match" "$folder/game.log" >&2 || window_fail "A file was damaged by the kill."
}

chosen=$(declare -F | awk '{print $3}' | grep '^check_' | grep -F -- "${1:-}")
[ -n "$chosen" ] || exit 0

# Where the settings button and, once the drawer is open, the sound switch stand on the hub, as the workbench sees them.
hub=$(window_script "until Settings" state "tap Settings" "until Sound" state)
read -r -a settings <<<"$(head -1 <<<"$hub" | window_place Settings)"
read -r -a sound <<<"$(sed -n 2p <<<"$hub" | window_place Sound)"
[ ${#settings[@]} -eq 2 ] && [ ${#sound[@]} -eq 2 ] || echo "The hub has no Settings or Sound control: $hub" >&2

# A few at a time: each game draws with a few threads of its own, and waits on its own virtual screen.
lanes=3
run_check() {
    local said
    said=$(mktemp)
    if ( "$1"; status=$?; window_end; exit $status ) >/dev/null 2>"$said"; then
        echo "PASS ${1#check_}"
    else
        echo "FAIL ${1#check_}: $(tr '\n' ' ' <"$said")"
    fi
    rm -f "$said"
}
for check in $chosen; do
    while [ "$(jobs -rp | wc -l)" -ge "$lanes" ]; do wait -n; done
    run_check "$check" &
done
wait
