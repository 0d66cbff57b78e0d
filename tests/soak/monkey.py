#!/usr/bin/env python3
"""A seeded monkey: writes a long script of random but legal player inputs (keys of the controls
table, taps on whatever buttons are showing, presses and drags from whatever takes the pointer
(tray entries, pedals, colliders), taps anywhere on the screen, pauses and backs) and
plays it headless from the splash, through whatever scenes the taps lead to.

Pass: the run ends with exit 0; the log has no error line and no exception; every save sampled
during the run loads; and on a long run (two hours of game time or more) the peak memory of the
whole run is within 10% of the peak after its first hour.

Usage: monkey.py [--seed N] [--minutes M] [--write FILE]   (--write only writes the script)
"""

import argparse
import json
import random
import subprocess
import sys
import tempfile
import time
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent.parent
GAME = ["dotnet", str(ROOT / "src/Triform.Desktop/bin/Release/net10.0/Triform.dll")]
# Buttons whose press ends the run: a monkey that quits has nothing left to try.
LEAVE_OUT = ["Quit"]
HELD_KEYS = ["Right", "D", "Left", "A", "Up", "W", "Down", "S"]
PRESSED_KEYS = ["1", "2", "3", "T", "P", "Escape", "Enter", "Space", "Tab"]


def script(seed, minutes):
    rng = random.Random(seed)
    lines = [f"# monkey seed {seed}, {minutes} minutes of game time"]
    t = 0.0
    while t < minutes * 60:
        roll = rng.random()
        if roll < 0.35:
            lines.append(f"tap-any {rng.randrange(1000)} {' '.join(LEAVE_OUT)}")
            t += 2 / 60
        elif roll < 0.5:
            # A press on anything that takes the pointer: short ones tap it, longer ones pick up a
            # tray part, and the drag ends anywhere (on a slot, back over the tray, off the stage).
            held = round(rng.uniform(0.05, 0.6), 2)
            seconds = round(rng.uniform(0.2, 0.8), 2)
            x, y = rng.uniform(-8, 8), rng.uniform(-4.5, 4.5)
            lines += [f"press-any {rng.randrange(1000)} {' '.join(LEAVE_OUT)}", f"wait {held}",
                      f"pointer-move {x:.2f} {y:.2f} {seconds}", "pointer-up"]
            t += held + seconds
        elif roll < 0.65:
            seconds = round(rng.uniform(0.3, 3.0), 2)
            lines.append(f"hold {rng.choice(HELD_KEYS)} {seconds}")
            t += seconds
        elif roll < 0.8:
            lines.append(f"hold {rng.choice(PRESSED_KEYS)} 0.1")
            t += 0.1
        else:
            lines.append(f"tap-screen {rng.randrange(1920)} {rng.randrange(1080)}")
            t += 2 / 60
        wait = round(rng.uniform(0.1, 1.2), 2)
        lines.append(f"wait {wait}")
        t += wait
    return "\n".join(lines) + "\n"


def rss_mb(pid):
    try:
        for line in Path(f"/proc/{pid}/status").read_text().splitlines():
            if line.startswith("VmRSS:"):
                return int(line.split()[1]) / 1024
    except OSError:
        pass
    return None


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--minutes", type=float, default=3)
    parser.add_argument("--write", type=Path)
    options = parser.parse_args()
    text = script(options.seed, options.minutes)
    if options.write:
        options.write.write_text(text)
        return
    work = Path(tempfile.mkdtemp(prefix="triform-monkey-"))
    data = work / "data"
    data.mkdir()
    (work / "monkey.txt").write_text(text)
    run = subprocess.Popen([*GAME, "--headless", "--seed", str(options.seed), "--data-dir", str(data), "--script", str(work / "monkey.txt")],
                           stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
    memory, bad_saves, checks = [], [], 0
    last_check = time.monotonic()
    while run.poll() is None:
        if (mb := rss_mb(run.pid)) is not None:
            memory.append(mb)
        if time.monotonic() - last_check > 2 and (data / "P_0.pso").exists():
            last_check = time.monotonic()
            shown = subprocess.run([*GAME, "save", "show", str(data / "P_0.pso")], capture_output=True, text=True)
            checks += 1
            if shown.returncode != 0:
                bad_saves.append(shown.stderr.strip())
        time.sleep(0.2)
    out, err = run.communicate()
    failures = []
    if run.returncode != 0:
        failures.append(f"exited {run.returncode}: {out[-1500:]}{err[-1500:]}")
    log = (data / "triform.log").read_text(errors="replace").splitlines() if (data / "triform.log").exists() else []
    errors = [l for l in log if " Error " in l[:20] or "Exception" in l]
    failures += [f"log: {l[:300]}" for l in errors[:10]]
    failures += [f"save did not load: {s}" for s in bad_saves[:5]]
    scenes = sorted({l.split("'")[1] for l in log if "Scene '" in l and "' loaded" in l})
    # Headless frames come at an even pace, so the first hour of game time is about that share of
    # the samples (the first tenth of it, the start-up, left out).
    hour = int(len(memory) * min(1.0, 60 / options.minutes))
    first, last = max(memory[hour // 10:hour], default=0), max(memory, default=0)
    if options.minutes >= 120 and last > first * 1.1:
        failures.append(f"memory grew: peak {first:.0f} MB after the first hour, {last:.0f} MB at the end")
    for failure in failures:
        print("FAIL " + failure)
    print(f"monkey seed {options.seed}: {options.minutes} minutes of game time, scenes {', '.join(scenes)}; "
          f"{checks} saves checked; peak memory {first:.0f} MB after the first hour, {last:.0f} MB at the end")
    print(f"monkey: {0 if failures else 1} passed, {1 if failures else 0} failed")
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()
