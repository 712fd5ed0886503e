#!/usr/bin/env bash
# Plays the real game with both keys set against a stand-in of the two services: a refused first open, an
# outage, a rate limit, a hanging service and a kill -9 in the middle of an upload, then a run with the service
# back. Prints how long each exit took and what arrived (summary.py). Needs xvfb-run and python3.
set -euo pipefail
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
root=$(cd "$(dirname "$0")/../.." && pwd)
here="$root/tools/analytics-delivery-check"
work=$(mktemp -d /tmp/reelix-delivery.XXXXXX)
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
mkdir -p "$work/data" "$work/config" "$work/share" "$work/snapshots"

dotnet build "$root/src/Reelix.Desktop" -v q -nologo > "$work/build.log"
game="$root/src/Reelix.Desktop/bin/Debug/net10.0/Reelix.Desktop.dll"

python3 "$here/standin.py" "$work" "$port" &
standin=$!
trap 'kill $standin 2>/dev/null || true' EXIT

export REELIX_Analytics__AmplitudeApiKey=0123456789abcdef0123456789abcdef
export REELIX_Analytics__AppsFlyerDevKey=Ab3dEf6hIj9kLm2nOp5qRs
export REELIX_Analytics__AppsFlyerAppId=com.corvane.reelix
export REELIX_Analytics__AmplitudeBaseAddress="http://127.0.0.1:$port/amp/"
export REELIX_Analytics__AppsFlyerBaseAddress="http://127.0.0.1:$port/af/"
export REELIX_Analytics__DataFolder="$work/data"
export XDG_CONFIG_HOME="$work/config" XDG_DATA_HOME="$work/share"

run=0
snapshot() {
    mkdir -p "$work/snapshots/$run"
    cp "$work"/data/*-outbox.jsonl "$work/snapshots/$run/" 2>/dev/null || true
    local left
    left=$(cat "$work"/data/*-outbox.jsonl 2>/dev/null | grep -c . || true)
    echo "run $run ($1): $2; $left record(s) left in the outboxes"
}

# One launch that plays its frames (the menu's play button is pressed on frame 10) and exits on its own.
play() {
    run=$((run + 1))
    echo "$1" > "$work/MODE"
    local start end
    start=$(date +%s.%N)
    dotnet "$game" -frames "$2" -clicks "10:360,860" > "$work/run$run.log" 2>&1 || true
    end=$(date +%s.%N)
    snapshot "$1" "$(python3 "$here/exit_time.py" "$work/run$run.log" "$start" "$end")"
}

# One launch killed with SIGKILL as soon as an event upload reaches the (slow) service.
kill_mid_upload() {
    run=$((run + 1))
    echo slow > "$work/MODE"
    : > "$work/arrivals.jsonl"
    dotnet "$game" -frames 100000 -clicks "10:360,860" > "$work/run$run.log" 2>&1 &
    local pid=$!
    for _ in $(seq 600); do
        grep -q '/amp/2/httpapi' "$work/arrivals.jsonl" 2>/dev/null && break
        sleep 0.1
    done
    kill -9 "$pid"
    wait "$pid" || true
    snapshot "slow, kill -9" "killed while an upload waited for its answer"
}

play refuse-first-open 120
play outage 120
play limit 120
play hang 120
kill_mid_upload
play accept 120
sleep 6
echo
python3 "$here/summary.py" "$work"
echo "files: $work"
