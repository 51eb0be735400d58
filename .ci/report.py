#!/usr/bin/env python3
"""Reads a sim report for CI: `outcome FILE` prints running, won or lost; `monkey FILE LEVEL SEED`
prints one line about the monkey's run and fails (exit 1) unless the monkey did something of each
kind that matters in battle: it acted, planted (the report's plantings), and met zombies."""
import json, sys

kind, path = sys.argv[1], sys.argv[2]
report = json.load(open(path, encoding="utf-8"))
if kind == "outcome":
    print(report["outcome"])
elif kind == "monkey":
    player = report.get("player") or {}
    counts = report.get("counts") or {}
    by_kind = player.get("byKind", {})
    scenes = " > ".join(player.get("scenes", [])[:8])
    moves = ", ".join(f"{k} {by_kind[k]}" for k in ("pick", "collect sun", "plant", "dig", "time-scale key") if k in by_kind)
    print(f"  {sys.argv[3]} seed {sys.argv[4]}: {player.get('actions', 0)} actions in {report['time']:.0f} s ({moves}); "
          f"plants {counts.get('plantsPlanted', 0)} planted, {counts.get('plantsLost', 0)} lost; "
          f"zombies {counts.get('zombiesSpawned', 0)} met, {counts.get('zombiesKilled', 0)} gone; scenes {scenes}")
    missing = [what for what, n in (("actions", player.get("actions", 0)), ("plantings", counts.get("plantsPlanted", 0)),
                                    ("zombies", counts.get("zombiesSpawned", 0))) if n <= 0]
    if missing:
        sys.exit(f"ci: the monkey's run has no {', '.join(missing)}: {path}")
else:
    sys.exit(f"unknown request {kind}")
