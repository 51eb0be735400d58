#!/usr/bin/env python3
"""Writes the plant, projectile and effect SVGs (and the plants' rig.yaml files)
under content/art from the drawing code in tools/art/plants_gen_*.py.

    python3 tools/art/plants_gen.py            # everything
    python3 tools/art/plants_gen.py Dici Wogua # only these plants
"""
import os
import sys

sys.dont_write_bytecode = True

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import plants_gen_shooters  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art")

MODULES = [plants_gen_shooters]
for optional in ("plants_gen_blockers", "plants_gen_oneshot", "plants_gen_fx", "plants_gen_homing", "plants_gen_lobbers", "plants_gen_storm",
                 "plants_gen_mushrooms", "plants_gen_straight", "plants_gen_charge"):
    try:
        MODULES.append(__import__(optional))
    except ModuleNotFoundError as e:
        if e.name != optional:
            raise


def main(names):
    for mod in MODULES:
        for pl in getattr(mod, "all_plants", lambda: [])():
            if names and pl.name not in names:
                continue
            pl.save(ART)
            print("plant", pl.name)
        if not names and hasattr(mod, "write_singles"):
            for rel in mod.write_singles(ART):
                print("single", rel)


if __name__ == "__main__":
    main(set(sys.argv[1:]))
