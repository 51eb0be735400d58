"""Writes the level, UI and sun-producer art into content/art/.

    python3 tools/art/levelui_build.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import levelui_level  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art")

if __name__ == "__main__":
    root = os.path.normpath(ROOT)
    levelui_level.build(root)
    try:
        import levelui_ui
        levelui_ui.build(root)
    except ImportError:
        pass
    try:
        import levelui_plants
        levelui_plants.build(root)
    except ImportError:
        pass
    print("written under", root)
