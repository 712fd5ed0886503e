#!/usr/bin/env python3
"""How long a launch took, and how long its exit took: from the log line that starts the analytics close to the
end of the process."""
import datetime
import sys

log, start, end = sys.argv[1], float(sys.argv[2]), float(sys.argv[3])
closing = next((line for line in open(log) if "Analytics: delivering what is queued before exit" in line), None)
if closing is None:
    print(f"{end - start:.1f} s from launch to exit, no analytics close logged")
    sys.exit()
ended = datetime.datetime.fromtimestamp(end, datetime.timezone.utc)
said = datetime.datetime.combine(ended.date(), datetime.time.fromisoformat(closing.split(" ")[0]), datetime.timezone.utc)
outcome = "everything delivered" if any("Analytics: everything delivered" in line for line in open(log)) else "the rest kept"
print(f"{end - start:.1f} s from launch to exit; the exit took {(ended - said).total_seconds():.1f} s ({outcome})")
