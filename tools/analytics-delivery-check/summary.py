#!/usr/bin/env python3
"""Counts what the stand-in took against every record the game ever wrote to an outbox.

Taken: answered 2xx, or taken and answered after the game had gone (its answer was lost, as with kill -9).
Refused: answered 4xx other than 408 and 429; the game drops those on purpose. Lost: a record seen in an outbox
snapshot or in a request that was neither taken nor refused. Duplicates: records taken more than once, always
under the same id; a second first open, or anything taken before the first open, is a fault.
"""
import glob
import json
import sys
from collections import Counter

folder = sys.argv[1]
requests = [json.loads(line) for line in open(f"{folder}/requests.jsonl")]


def items(request):
    body = json.loads(request["body"])
    if request["path"].endswith("/2/httpapi"):
        return [("amplitude", event["insert_id"], event["event_type"]) for event in body["events"]]
    return [("appsflyer", body["request_id"], request["path"].split("/")[2])]


accepted = Counter()
refused = set()
kinds = {}
order = []
seen = set()
for request in requests:
    for service, record_id, kind in items(request):
        seen.add((service, record_id))
        kinds[(service, record_id)] = kind
        status = request["status"]
        if status is not None and 200 <= abs(status) < 300:
            accepted[(service, record_id)] += 1
            order.append((service, kind))
        elif status is not None and 400 <= status < 500 and status not in (408, 429):
            refused.add((service, record_id))

for snapshot in sorted(glob.glob(f"{folder}/snapshots/*/*-outbox.jsonl")):
    service = "amplitude" if "amplitude" in snapshot else "appsflyer"
    for line in open(snapshot):
        if line.strip():
            record = json.loads(line)
            seen.add((service, record["id"]))
            payload = record["payload"]
            kinds[(service, record["id"])] = payload.get("event_type") or payload.get("endpoint")

lost = sorted(key for key in seen if accepted[key] == 0 and key not in refused)
duplicates = {key: count for key, count in accepted.items() if count > 1}
appsflyer = [kind for service, kind in order if service == "appsflyer"]
first_opens = sum(1 for key in accepted if key[0] == "appsflyer" and kinds[key] == "first_open")
first_before_rest = not appsflyer or appsflyer[0] == "first_open"
left = sum(1 for path in glob.glob(f"{folder}/data/*-outbox.jsonl") for line in open(path) if line.strip())

print(f"records written or sent: {len(seen)}; taken: {len(accepted)}; refused: {len(refused)} {sorted(kinds[key] for key in refused)}; lost: {len(lost)}; left in the outboxes: {left}")
print(f"taken more than once (same id each time): {len(duplicates)} {sorted(kinds[key] for key in duplicates)}")
print(f"attribution: {first_opens} distinct first open(s) taken, first before any session or event: {first_before_rest}")
print("taken per kind:", dict(Counter(kinds[key] for key in accepted)))
for key in lost:
    print("LOST", key, kinds.get(key))
sys.exit(0 if not lost and left == 0 and first_opens == 1 and first_before_rest else 1)
