#!/usr/bin/env python3
"""Reads a sim report for CI: `outcome FILE` prints running, won or lost; `monkey FILE LEVEL SEED`
prints one line about the monkey's run."""
import json, sys

kind, path = sys.argv[1], sys.argv[2]
report = json.load(open(path, encoding="utf-8"))
if kind == "outcome":
    print(report["outcome"])
elif kind == "monkey":
    player = report.get("player") or {}
    scenes = " > ".join(player.get("scenes", [])[:8])
    notes = "; ".join(player.get("notes", []))
    print(f"  {sys.argv[3]} seed {sys.argv[4]}: {player.get('actions', 0)} actions in {report['time']:.0f} s ({notes}), scenes {scenes}")
else:
    sys.exit(f"unknown request {kind}")
