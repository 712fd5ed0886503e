#!/bin/bash
# Hostile files, two games on shared folders and SIGHUP, against the built launcher (Debug), each in folders of its
# own. Run from the repository root after `dotnet build`, under a display:
#   xvfb-run -a -s "-screen 0 1280x1024x24" tools/file-faults-check/run.sh
# Background games are started with exec in a subshell, so the signal reaches the game and not a shell around it.
set -u
APP=${APP:-$PWD/src/Reelix.Desktop/bin/Debug/net10.0/Reelix.Desktop.dll}
ROOT=$(mktemp -d)
home() { local h="$ROOT/$1"; mkdir -p "$h/config/reelix" "$h/data" "$h/state"; echo "$h"; }
run() { local h=$1; shift; XDG_CONFIG_HOME=$h/config XDG_DATA_HOME=$h/data XDG_STATE_HOME=$h/state dotnet "$APP" "$@"; }
PLAY=(-frames 120 -seed 3 -clicks "10:360,842;30:360,1026;50:360,1020")

echo "== settings file as /dev/zero, Latin-1, syntax error (config folder), -frames 60"
for kind in none zero latin1 syntax; do
  h=$(home set-$kind); s=$h/config/reelix/reelix.settings.json
  case $kind in zero) ln -s /dev/zero "$s";; latin1) printf '{"Survey":{"Address":"https://ejemplo.es/a\xf1o"}}' > "$s";; syntax) printf '{ "Survey": {\n  "Address": "x"\n' > "$s";; esac
  /usr/bin/time -f "$kind: %e s, %M KB peak" bash -c "XDG_CONFIG_HOME=$h/config XDG_DATA_HOME=$h/data XDG_STATE_HOME=$h/state dotnet $APP -frames 60 > $h/out.txt 2>&1; echo exit \$?" 2>&1
  grep -h "settings file" "$h/out.txt" | cut -c1-220
done

echo "== preferences.json as a FIFO"
h=$(home fifo); mkfifo "$h/config/reelix/preferences.json"
/usr/bin/time -f "fifo: %e s, %M KB peak" bash -c "XDG_CONFIG_HOME=$h/config XDG_DATA_HOME=$h/data XDG_STATE_HOME=$h/state timeout 60 dotnet $APP -frames 60 > $h/out.txt 2>&1; echo exit \$?" 2>&1
grep -h "Preferences" "$h/out.txt" | cut -c1-220; ls -l "$h/config/reelix" | tail -n +2 | awk '{print $1, $NF}'

echo "== -validate-questions /dev/zero"
/usr/bin/time -f "validate /dev/zero: %e s, %M KB peak" bash -c "dotnet $APP -validate-questions /dev/zero; echo exit \$?" 2>&1

echo "== damaged preferences, 3 launches each (no save in launches 1-2: -frames 5, no click), then one game"
ID=0f5e2c1a-7d3b-4e8f-9a6c-2b1d4e5f6a7b
for kind in cut latin1 comma number case; do
  h=$(home prefs-$kind); p=$h/config/reelix/preferences.json
  case $kind in
    cut) printf '{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"%s","TutorialDone2":"DO' $ID > "$p";;
    latin1) printf '{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"%s","TutorialDone2":"DONE","Name":"Jos\xe9"}}' $ID > "$p";;
    comma) printf '{"ints":{"TimesPlayed":3,},"strings":{"UniqueUserId":"%s","TutorialDone2":"DONE",},}' $ID > "$p";;
    number) printf '{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":20240117,"TutorialDone2":"DONE"}}' > "$p";;
    case) printf '{"ints":{"timesPlayed":3},"strings":{"uniqueUserId":"%s","tutorialDone2":"DONE"}}' $ID > "$p";;
  esac
  for i in 1 2; do run "$h" -frames 5 > "$h/out$i.txt" 2>&1; done
  run "$h" "${PLAY[@]}" > "$h/out3.txt" 2>&1; rc=$?
  python3 - "$p" "$kind" "$rc" "$(ls "$h/config/reelix" | grep -c corrupt)" "$(grep -c 'Preferences file' "$h"/out*.txt | awk -F: '{s+=$2} END {print s}')" <<'PY'
import json,sys
p,kind,rc,copies,warnings=sys.argv[1:]
d=json.load(open(p))
strings={k.lower(): v for k, v in d['strings'].items()}
ints={k.lower(): v for k, v in d['ints'].items()}
print(f"{kind}: exit {rc}, id {strings.get('uniqueuserid')}, TimesPlayed {ints.get('timesplayed')}, tutorial {strings.get('tutorialdone2')}, copies {copies}, warnings {warnings}")
PY
done

echo "== read-only and linked preferences, one game"
h=$(home ro); p=$h/config/reelix/preferences.json
printf '{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"%s","TutorialDone2":"DONE"}}' $ID > "$p"; chmod 0444 "$p"; before=$(md5sum < "$p")
run "$h" "${PLAY[@]}" > "$h/out.txt" 2>&1; echo "0444: exit $?, unchanged $([ "$before" = "$(md5sum < "$p")" ] && echo yes || echo no), mode $(stat -c %a "$p"), warnings $(grep -c 'read-only' "$h/out.txt")"
h=$(home link); mkdir -p "$h/synced"; t=$h/synced/preferences.json
printf '{"ints":{"TimesPlayed":3},"strings":{"UniqueUserId":"%s","TutorialDone2":"DONE"}}' $ID > "$t"; chmod 0600 "$t"; ln -s "$t" "$h/config/reelix/preferences.json"
run "$h" "${PLAY[@]}" > "$h/out.txt" 2>&1; echo "link: exit $?, still a link $([ -L "$h/config/reelix/preferences.json" ] && echo yes || echo no), target TimesPlayed $(python3 -c "import json;print(json.load(open('$t'))['ints']['TimesPlayed'])"), target mode $(stat -c %a "$t")"

echo "== two games: same config and data folders, other state folder"
h=$(home shared)
(export XDG_CONFIG_HOME=$h/config XDG_DATA_HOME=$h/data XDG_STATE_HOME=$h/state; exec dotnet "$APP" -seed 3 -clicks "10:360,842") > "$h/first.txt" 2>&1 & first=$!
for i in $(seq 100); do grep -q "suma" "$h/first.txt" && break; sleep 0.1; done
XDG_CONFIG_HOME=$h/config XDG_DATA_HOME=$h/data XDG_STATE_HOME=$h/other-state dotnet "$APP" -frames 60 > "$h/second.txt" 2>&1; echo "second: exit $? $(head -c 300 "$h/second.txt" | tail -1)"
kill -TERM $first; wait $first; echo "first: exit $?"

echo "== SIGHUP after a game start (no key: events in the local file)"
for i in 1 2 3; do
  h=$(home hup$i)
  (export XDG_CONFIG_HOME=$h/config XDG_DATA_HOME=$h/data XDG_STATE_HOME=$h/state; exec dotnet "$APP" -seed 3 -clicks "10:360,842") > "$h/out.txt" 2>&1 & pid=$!
  for j in $(seq 200); do grep -q "suma" "$h/out.txt" && break; sleep 0.05; done
  start=$(date +%s.%N); kill -HUP $pid; wait $pid; rc=$?; end=$(date +%s.%N)
  echo "HUP $i: exit $rc in $(python3 -c "print(round($end-$start,2))") s, session_end $(cat "$h"/data/reelix/analytics/*local-events.jsonl 2>/dev/null | grep -c session_end)"
done
rm -rf "$ROOT"
