#!/usr/bin/env python3
"""Stand-in for both analytics services on 127.0.0.1, for runs of the real game.

Answers by the mode named in the file MODE beside the log (read at every request, so a run can change it):
  accept  every request is taken (200 for uploads, 202 for attribution requests)
  outage  503
  limit   429 with Retry-After: 7
  hang    the connection is taken and never answered
  slow    the answer (accept) comes 5 s late
  refuse-first-open  400 to a first open, the rest taken
Every request is appended to arrivals.jsonl when it arrives, and to requests.jsonl with its mode, status (null
when never answered, negative when the game hung up before the answer) and body.
"""
import http.server
import json
import socketserver
import sys
import threading
import time

folder = sys.argv[1]
port = int(sys.argv[2])
lock = threading.Lock()


def mode():
    try:
        with open(f"{folder}/MODE") as handle:
            return handle.read().strip()
    except OSError:
        return "accept"


def record(path, current, status, body):
    with lock, open(f"{folder}/requests.jsonl", "a") as log:
        log.write(json.dumps({"time": time.time(), "path": path, "mode": current, "status": status, "body": body}) + "\n")


class Handler(http.server.BaseHTTPRequestHandler):
    protocol_version = "HTTP/1.1"

    def do_POST(self):
        body = self.rfile.read(int(self.headers.get("Content-Length", "0"))).decode("utf-8")
        current = mode()
        with lock, open(f"{folder}/arrivals.jsonl", "a") as log:
            log.write(json.dumps({"time": time.time(), "path": self.path}) + "\n")
        if current == "hang":
            record(self.path, current, None, body)
            time.sleep(3600)
            return
        if current == "slow":
            time.sleep(5)
        status = {"outage": 503, "limit": 429}.get(current, 200 if self.path.endswith("/2/httpapi") else 202)
        if current == "refuse-first-open" and "/first_open/" in self.path:
            status = 400
        try:
            self.send_response(status)
            if status == 429:
                self.send_header("Retry-After", "7")
            reply = b'{"code":%d}' % status
            self.send_header("Content-Type", "application/json")
            self.send_header("Content-Length", str(len(reply)))
            self.send_header("Connection", "close")
            self.end_headers()
            self.wfile.write(reply)
            record(self.path, current, status, body)
        except OSError:
            # The game went away before the answer: the service may or may not have counted it.
            record(self.path, current, -status, body)

    def log_message(self, *args):
        pass


class Server(socketserver.ThreadingMixIn, http.server.HTTPServer):
    daemon_threads = True
    allow_reuse_address = True


Server(("127.0.0.1", port), Handler).serve_forever()
