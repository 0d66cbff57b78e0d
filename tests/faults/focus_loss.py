#!/usr/bin/env python3
"""The window losing the focus mid-drag and mid-level, in a real window on a private Xvfb, with
xdotool moving the focus to the root window while a mouse button or a key is held.

- "CarAssembling": a part is picked out of the tray and dragged; the focus goes. The scene must
  pause, the drag must end (the window never hears the button come up), and after the focus comes
  back and P resumes, the same part can still be dragged onto the car: it went back to the tray.
- "Level1": the gas key is held; the focus goes. The level must pause.
"""

import os
import shutil
import subprocess
import sys
import tempfile
import time
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent))
from display_loss import start_xvfb, wait_for  # noqa: E402
from kill_saves import GAME  # noqa: E402
from outcomes import report  # noqa: E402

PAUSED = "Paused: the window lost the focus."


def xdotool(env, *args):
    return subprocess.run(["xdotool", *args], env=env, capture_output=True, text=True, timeout=20).stdout.strip()


def moving(env, start, end, steps=8, pause=0.03):
    (x0, y0), (x1, y1) = start, end
    for i in range(1, steps + 1):
        xdotool(env, "mousemove", str(x0 + (x1 - x0) * i // steps), str(y0 + (y1 - y0) * i // steps))
        time.sleep(pause)


def count(log, text):
    return log.read_text(errors="replace").count(text)


def until(log, text, times, seconds=15):
    """Waits for the log to hold TEXT TIMES times: a busy machine draws frames slowly."""
    deadline = time.monotonic() + seconds
    while count(log, text) < times and time.monotonic() < deadline:
        time.sleep(0.1)
    return count(log, text) >= times


def run(scene, act):
    folder = Path(tempfile.mkdtemp(prefix="triform-focus-"))
    (folder / "preferences.json").write_text('{"ints":{"RemoveAdsOnly":1}}')
    server, display = start_xvfb()
    env = {**os.environ, "DISPLAY": display}
    env.pop("WAYLAND_DISPLAY", None)
    game = subprocess.Popen([*GAME, "--scene", scene, "--seed", "1", "--data-dir", str(folder), "--at", "40"],
                            env=env, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    log = folder / "triform.log"
    try:
        if not wait_for(log, "First playable frame", 60):
            return ["the game never reached a playable frame"]
        window = xdotool(env, "search", "--name", "Triform").split()
        root = xdotool(env, "search", "--maxdepth", "0", "")
        if not window or not root:
            return [f"no window to focus (window {window}, root {root!r})"]
        xdotool(env, "windowfocus", "--sync", window[0])
        time.sleep(0.5)
        return act(env, log, window[0], root.split()[0])
    finally:
        for process in (game, server):
            if process.poll() is None:
                process.kill()
                process.wait()
        shutil.rmtree(folder, ignore_errors=True)


# CarAssembling at 1280x720: the door's tray entry and the door's place on the car.
DOOR_ENTRY = (739, 630)
DOOR_PLACE = (605, 420)


def mid_drag(env, log, window, root):
    problems = []
    xdotool(env, "mousemove", *map(str, DOOR_ENTRY))
    xdotool(env, "mousedown", "1")
    if not until(log, "Item Picked", 1):
        return ["the held entry was not picked"]
    moving(env, DOOR_ENTRY, (900, 450))
    time.sleep(0.3)
    xdotool(env, "windowfocus", root)
    if not until(log, PAUSED, 1):
        problems.append("the scene did not pause when the focus went")
    if not until(log, "On Pointer Up", 1):
        problems.append("the drag did not end when the focus went")
    xdotool(env, "mouseup", "1")
    xdotool(env, "windowfocus", "--sync", window)
    time.sleep(0.3)
    xdotool(env, "key", "p")
    time.sleep(1.0)
    # The same part again, all the way this time: it must be back in the tray to be picked.
    xdotool(env, "mousemove", *map(str, DOOR_ENTRY))
    xdotool(env, "mousedown", "1")
    until(log, "Item Picked", 2)
    moving(env, DOOR_ENTRY, DOOR_PLACE, steps=12)
    time.sleep(2.0)
    xdotool(env, "mouseup", "1")
    until(log, "Item Assemble", 1)
    if count(log, "Item Picked") != 2 or count(log, "Item Assemble") != 1:
        problems.append(f"the part was not placed after the focus came back "
                        f"({count(log, 'Item Picked')} picks, {count(log, 'Item Assemble')} placed)")
    return problems


def mid_level(env, log, window, root):
    xdotool(env, "keydown", "Right")
    time.sleep(1.0)
    xdotool(env, "windowfocus", root)
    paused = until(log, PAUSED, 1)
    xdotool(env, "keyup", "Right")
    return [] if paused and count(log, PAUSED) == 1 else ["the level did not pause (once) when the focus went"]


def main():
    cases = [("focus lost mid-drag in CarAssembling", "CarAssembling", mid_drag),
             ("focus lost mid-level in Level1", "Level1", mid_level)]
    report([(name, run(scene, act)) for name, scene, act in cases])


if __name__ == "__main__":
    main()
