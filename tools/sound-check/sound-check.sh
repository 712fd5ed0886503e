#!/usr/bin/env bash
# Plays a scripted game into a private PulseAudio server's null sink and checks what reached the "speakers": the
# menu music, JUGAR, a spin with its three reel stops, a pick and an answer, each heard at its moment, nothing
# clipped, and the same game muted is silent. Needs pulseaudio, parec (pulseaudio-utils), python3 and a display
# or xvfb-run.
# usage: tools/sound-check/sound-check.sh [-keep FOLDER] [GAME COMMAND...]
#   The game command defaults to the Debug build: dotnet src/Reelix.Desktop/bin/Debug/net10.0/Reelix.Desktop.dll
set -euo pipefail
repo=$(cd "$(dirname "$0")/../.." && pwd)
keep=""
if [ "${1:-}" = -keep ]; then
  keep=$2
  shift 2
fi
game=("$@")
[ ${#game[@]} -gt 0 ] || game=(dotnet "$repo/src/Reelix.Desktop/bin/Debug/net10.0/Reelix.Desktop.dll")
for tool in pulseaudio parec python3; do
  command -v "$tool" >/dev/null 2>&1 || { echo "sound-check: $tool is not installed" >&2; exit 69; }
done

scratch=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do
    kill "$pid" 2>/dev/null || true
  done
  wait 2>/dev/null || true
  rm -rf "$scratch"
}
trap cleanup EXIT

# A server of our own, so nothing of the machine's sound setup takes part: one null sink at 48 kHz stereo.
runtime="$scratch/runtime"
mkdir -m 700 "$runtime"
socket="$runtime/native"
HOME="$scratch" XDG_RUNTIME_DIR="$runtime" pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=no \
  --disable-shm=yes -L "module-native-protocol-unix socket=$socket auth-anonymous=1" \
  -L "module-null-sink sink_name=speakers rate=48000 channels=2" >"$scratch/pulseaudio.log" 2>&1 &
pids+=($!)
export PULSE_SERVER="unix:$socket"
for _ in $(seq 50); do
  [ -S "$socket" ] && break
  sleep 0.1
done
[ -S "$socket" ] || { cat "$scratch/pulseaudio.log" >&2; echo "sound-check: the sound server did not start" >&2; exit 1; }

display=()
[ -n "${DISPLAY:-}" ] || display=(xvfb-run -a -s "-screen 0 1280x1024x24")

# Canvas points: JUGAR (360, 842), the spin button (360, 1026), the pay line's cells (155/360/565, 517), the
# first answer (360, 772). The pay line's cells are tried in turn; a click on the question screen's card does nothing.
frames=660
clicks="120:360,842;160:360,1026;400:155,517;410:360,517;420:565,517;480:360,772"

# Plays the scripted game once into "$1.raw"; preferences JSON in $2.
record() {
  local name=$1 preferences=$2 home="$scratch/home-$1"
  mkdir -p "$home/config/reelix"
  printf '%s' "$preferences" >"$home/config/reelix/preferences.json"
  parec --raw --device=speakers.monitor --format=s16le --rate=48000 --channels=2 >"$scratch/$name.raw" &
  local recorder=$!
  pids+=("$recorder")
  sleep 0.3
  HOME="$home" XDG_CONFIG_HOME="$home/config" XDG_DATA_HOME="$home/data" XDG_STATE_HOME="$home/state" \
    "${display[@]}" "${game[@]}" -seed 3 -frames "$frames" -clicks "$clicks" >"$scratch/$name.log" 2>&1 ||
    { tail -n 20 "$scratch/$name.log" >&2; echo "sound-check: the game failed" >&2; exit 1; }
  sleep 0.5
  kill "$recorder"
  wait "$recorder" 2>/dev/null || true
  grep -o 'Sound on .*' "$scratch/$name.log" || true
}

# A returning player (no tutorial, no survey), so JUGAR leads straight to the slot screen; the second one muted.
player='"strings":{"UniqueUserId":"5d0c8a3e-1f2b-4c6d-9e7f-0a1b2c3d4e5f","TutorialDone2":"DONE"}'
record played "{\"ints\":{\"TimesPlayed\":1},$player}"
record muted "{\"ints\":{\"TimesPlayed\":1,\"SoundMuted\":1},$player}"
status=0
python3 "$repo/tools/sound-check/analyse.py" "$scratch/played.raw" "$scratch/muted.raw" "$clicks" || status=$?
if [ -n "$keep" ]; then
  mkdir -p "$keep"
  cp "$scratch"/*.raw "$scratch"/*.log "$keep/"
fi
exit $status
