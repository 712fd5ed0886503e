#!/usr/bin/env bash
# The exit's faults with the real game and both keys set, against the stand-in of both services: a full 1 MiB
# tmpfs under the data folder (needs root), an outbox that cannot be written, the service back during a back-off
# just before the exit, the first launch's first open, and an outbox that is a link to /dev/zero. Give the
# launcher to run (by default the one built from this tree), to set two builds side by side.
set -uo pipefail
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
root=$(cd "$(dirname "$0")/../.." && pwd)
here="$root/tools/analytics-delivery-check"
game=${1:-$root/src/Reelix.Desktop/bin/Debug/net10.0/Reelix.Desktop.dll}
[ -f "$game" ] || dotnet build "$root/src/Reelix.Desktop" -v q -nologo > /dev/null
base=$(mktemp -d /tmp/reelix-exit-faults.XXXXXX)
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
python3 "$here/standin.py" "$base" "$port" &
standin=$!
trap 'kill $standin 2>/dev/null || true; umount -l "$base"/*/share 2>/dev/null || true' EXIT
export REELIX_Analytics__AmplitudeApiKey=0123456789abcdef0123456789abcdef
export REELIX_Analytics__AppsFlyerDevKey=Ab3dEf6hIj9kLm2nOp5qRs
export REELIX_Analytics__AppsFlyerAppId=com.corvane.reelix
export REELIX_Analytics__AmplitudeBaseAddress="http://127.0.0.1:$port/amp/"
export REELIX_Analytics__AppsFlyerBaseAddress="http://127.0.0.1:$port/af/"

fresh() {
    work="$base/$1"
    mkdir -p "$work/config" "$work/share" "$work/state"
    export XDG_CONFIG_HOME="$work/config" XDG_DATA_HOME="$work/share" XDG_STATE_HOME="$work/state"
    analytics="$work/share/reelix/analytics"
    : > "$base/requests.jsonl"
}

# Taken by the stand-in, left in the outboxes (and their spares), said lost by the game, warnings, and the last analytics line.
report() {
    local taken left lost warnings last
    taken=$(python3 -c "import json,sys; print(sum(1 for l in open('$base/requests.jsonl') for r in [json.loads(l)] if r['status'] in (200,202) for _ in (json.loads(r['body']).get('events') or [0])))")
    left=$(cat "$analytics"/*-outbox*.jsonl 2>/dev/null | grep -c . || true)
    lost=$(grep -o 'lost [0-9]* event' "$work/out.log" | awk '{s+=$2} END {print s+0}')
    warnings=$(grep -c '\[warning\]' "$work/out.log")
    last=$(grep -E 'Analytics: (every|noth|[0-9]|what|the exit)' "$work/out.log" | tail -1 | cut -c14-)
    echo "$1: exit $2; taken $taken, left in the outboxes $left, said lost $lost; $warnings warning(s); ${last:-no closing line}$(grep -q '   at ' "$work/err.log" "$work/out.log" && echo '; a stack trace')"
}

play() {
    dotnet "$game" -frames 330 -seed 3 -clicks "10:360,842;30:360,1026;50:360,1020" > "$work/out.log" 2> "$work/err.log"
}

fresh full-disk-down
mkdir -p "$work/share"
if mount -t tmpfs -o size=1m tmpfs "$work/share" 2>/dev/null; then
    mkdir -p "$analytics"; head -c 2M /dev/zero > "$work/share/filler" 2>/dev/null
    echo outage > "$base/MODE"; play; report "full tmpfs, service down" $?
    umount -l "$work/share"
    fresh full-disk-up
    mount -t tmpfs -o size=1m tmpfs "$work/share"; mkdir -p "$analytics"; head -c 2M /dev/zero > "$work/share/filler" 2>/dev/null
    echo accept > "$base/MODE"; play; report "full tmpfs, service up" $?
    umount -l "$work/share"
    fresh full-disk-during
    mount -t tmpfs -o size=1m tmpfs "$work/share"; mkdir -p "$analytics"
    echo accept > "$base/MODE"
    dotnet "$game" -seed 3 -clicks "10:360,842" > "$work/out.log" 2> "$work/err.log" &
    pid=$!
    for _ in $(seq 300); do grep -q gpy_new_game "$analytics/amplitude-outbox.jsonl" 2>/dev/null && break; sleep 0.1; done
    head -c 2M /dev/zero > "$work/share/filler" 2>/dev/null
    kill -TERM $pid; wait $pid; report "tmpfs filled during the game, service up, SIGTERM" $?
    umount -l "$work/share"
else
    echo "full tmpfs: skipped (mounting needs root)"
fi

fresh outbox-unwritable
mkdir -p "$analytics/amplitude-outbox.jsonl" "$analytics/appsflyer-outbox.jsonl"
echo outage > "$base/MODE"; play; report "outbox unwritable, service down" $?

# The service refuses the first open twice (the next try is 2 to 4 s away), is back, and the game is ended.
for outbox in writable unwritable; do
    fresh "back-off-$outbox"
    [ $outbox = unwritable ] && mkdir -p "$analytics/amplitude-outbox.jsonl" "$analytics/appsflyer-outbox.jsonl"
    echo outage > "$base/MODE"
    dotnet "$game" -seed 3 -clicks "10:360,842" > "$work/out.log" 2> "$work/err.log" &
    pid=$!
    for _ in $(seq 300); do [ "$(grep -c first_open "$base/requests.jsonl")" -ge 2 ] && break; sleep 0.1; done
    grep -q 'suma 1' "$work/out.log" || sleep 1
    echo accept > "$base/MODE"
    kill -TERM $pid; wait $pid; report "service back during a back-off, outbox $outbox, SIGTERM" $?
done

with_id=0
for launch in $(seq 10); do
    fresh "first-launch-$launch"
    echo accept > "$base/MODE"
    dotnet "$game" -frames 60 -seed "$launch" -clicks "10:360,842" > "$work/out.log" 2> "$work/err.log"
    with_id=$((with_id + $(grep '/first_open/' "$base/requests.jsonl" | grep -c 'customer_user_id')))
done
echo "first launches: $with_id of 10 first opens carry customer_user_id"

fresh outbox-dev-zero
mkdir -p "$analytics"; ln -s /dev/zero "$analytics/amplitude-outbox.jsonl"
echo outage > "$base/MODE"
start=$(date +%s.%N)
timeout 20 dotnet "$game" -frames 120 -seed 3 -clicks "10:360,842" > "$work/out.log" 2> "$work/err.log" &
pid=$!; peak=0
while kill -0 $pid 2>/dev/null; do
    rss=$(ps -o rss= --ppid $pid 2>/dev/null | sort -n | tail -1); rss=${rss:-0}
    [ "${rss// /}" -gt "$peak" ] 2>/dev/null && peak=${rss// /}
    sleep 0.2
done
wait $pid; code=$?
echo "outbox a link to /dev/zero: exit $code after $(python3 -c "import time; print(round(time.time() - $start, 1))") s, peak memory $((peak / 1024)) MB, outbox now $( [ -L "$analytics/amplitude-outbox.jsonl" ] && echo 'still the link' || echo "a file of $(grep -c . "$analytics/amplitude-outbox.jsonl") record(s)")"
echo "files: $base"
