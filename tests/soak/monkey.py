#!/usr/bin/env python3
"""A seeded monkey: writes a long script of random but legal player inputs (keys of the controls
table, taps on whatever buttons are showing, presses and drags from whatever takes the pointer
(tray entries, pedals, colliders), taps anywhere on the screen, pauses and backs) and
plays it headless from the splash, through whatever scenes the taps lead to, for a player with
every chapter open, after a warm-up tour that visits every scene it reaches once. When the monkey
quits the game through the game's own buttons, the game is started again on the same data folder
and the script goes on after the line that quit it.

Pass: the run ends with exit 0; the log has no error line and no exception; every save sampled
during the run loads; and on a long run (two hours of game time or more) the peak memory of the
whole run is within 10% of the peak after its first hour, under a cap on the managed heap.

Usage: monkey.py [--seed N] [--minutes M] [--write FILE]   (--write only writes the script)
"""

import argparse
import json
import os
import random
import re
import subprocess
import sys
import tempfile
import time
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent.parent
GAME = ["dotnet", str(ROOT / "src/Triform.Desktop/bin/Release/net10.0/Triform.dll")]
# Left out of the monkey's own picks, so that it quits only now and then (a key or a tap anywhere can
# still find it; the game is then started again).
LEAVE_OUT = ["Quit"]
# A player with every chapter open, each at another stage, so the level selection leads to a car
# assembly, the bike level, the robot's disassembly, the boss level and level 1 again; stages
# finished during the run move their chapter on to the next scenes.
OPEN_SAVE = {"Coins": 500, "RemoveAd": False, "FirstTimePlay": False, "Levels": [True] * 5,
             "LevelsCompleteStatus": [True, False, False, False, False], "LevelsProgress": [100, 0, 33.33, 66.66, 0]}
# The managed heap is capped (224 MB; the game keeps about 155 live at its busiest, the boss
# level's ground held), so that a leak ends the run with an out-of-memory error and the resident
# peak measures live memory, not the slack the collector takes when the cap leaves it room: the
# collector fills what the cap allows, and with 256 MB the resident peak wandered between 250 and
# 315 MB over a run whose live memory stayed put.
MANAGED_HEAP_CAP = {**os.environ, "DOTNET_GCHeapHardLimit": "0xE000000"}
# In a level: a pause, which shows an interstitial, closed, then home.
PAUSE_AND_HOME = """
press P
wait 0.1
release P
wait 2.2
tap CloseAdButton
wait 0.3
tap HomeButton
wait 1
expect-scene MainMenu
"""
# A level from the selection: its interstitial closed, then a pause and home.
LEVEL_VISIT = """
tap {button}
wait 2
expect-scene {scene}
wait 2.2
tap CloseAdButton
wait 0.5
""" + PAUSE_AND_HOME
# The warm-up tour, through the game's own buttons, before the random inputs: every scene the monkey
# reaches, once, so that what the game keeps once it has been seen (in a headless run, the sprites
# and sounds made on first use) is there in the first hour as at the end, and the memory check
# compares like with like. For OPEN_SAVE: the car's assembly and its skip to the fuelling, the
# robot's phone story and disassembly, the bike level, the boss level and the comic into level 1;
# each level starts with an interstitial, and pausing shows another. An unmet expectation fails the run.
TOUR = ("""
wait 1
expect-scene MainMenu
tap PlayBtn
tap LevelButton1
wait 2
expect-scene CarAssembling
tap SkipButton
wait 1
expect-scene Fueling
tap Home
wait 1
expect-scene MainMenu
expect-active LevelButton3
tap LevelButton3
expect-active PhoneCutScene
tap PickCall
wait 1
tap LetGoButton
wait 1.2
expect-scene RobotDeAssembling
tap HomeButton
wait 1
expect-scene MainMenu
""" + LEVEL_VISIT.format(button="LevelButton2", scene="Level3") + LEVEL_VISIT.format(button="LevelButton4", scene="Level5") + """
tap LevelButton0
wait 2
expect-active CutScenePanel
wait 38
expect-scene Level1
""" + PAUSE_AND_HOME).splitlines()
TOUR = [line for line in TOUR if line]
HELD_KEYS = ["Right", "D", "Left", "A", "Up", "W", "Down", "S"]
PRESSED_KEYS = ["1", "2", "3", "T", "P", "Escape", "Enter", "Space", "Tab"]


def script(seed, minutes):
    """The script's lines and, for each, the game time (seconds) at which it starts."""
    rng = random.Random(seed)
    lines = [f"# monkey seed {seed}, {minutes} minutes of game time", *TOUR]
    starts = [0.0]
    t = 0.0
    for line in TOUR:
        starts.append(t)
        t += float(line.split()[1]) if line.startswith("wait ") else 2 / 60 if line.startswith("tap ") else 0
    while t < minutes * 60:
        first, step_start = len(lines), t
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
        starts += [step_start] * (len(lines) - first)
        t += wait
    return lines, starts


def rss_mb(pid):
    try:
        for line in Path(f"/proc/{pid}/status").read_text().splitlines():
            if line.startswith("VmRSS:"):
                return int(line.split()[1]) / 1024
    except OSError:
        pass
    return None


def play(data, seed, lines, samples, bad_saves):
    """One start of the game playing lines to their end or to the player's quit. Returns the exit
    code, its output, the log, and how many of the lines were played (all, unless the game quit)."""
    script_file = data.parent / "monkey.txt"
    script_file.write_text("\n".join(lines) + "\n")
    run = subprocess.Popen([*GAME, "--headless", "--seed", str(seed), "--data-dir", str(data), "--script", str(script_file)],
                           stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True, env=MANAGED_HEAP_CAP)
    last_check = time.monotonic()
    while run.poll() is None:
        if (mb := rss_mb(run.pid)) is not None:
            samples.append(mb)
        if time.monotonic() - last_check > 2 and (data / "P_0.pso").exists():
            last_check = time.monotonic()
            shown = subprocess.run([*GAME, "save", "show", str(data / "P_0.pso")], capture_output=True, text=True)
            bad_saves.append(shown.stderr.strip() if shown.returncode != 0 else None)
        time.sleep(0.2)
    out, err = run.communicate()
    log = (data / "triform.log").read_text(errors="replace").splitlines() if (data / "triform.log").exists() else []
    left = next((int(m.group(1)) for l in log if (m := re.search(r"Script left at line (\d+): the game quit", l))), None)
    return run.returncode, out + err, log, len(lines) if left is None else left


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--minutes", type=float, default=3)
    parser.add_argument("--write", type=Path)
    options = parser.parse_args()
    lines, starts = script(options.seed, options.minutes)
    if options.write:
        options.write.write_text("\n".join(lines) + "\n")
        return
    work = Path(tempfile.mkdtemp(prefix="triform-monkey-"))
    data = work / "data"
    data.mkdir()
    subprocess.run([*GAME, "save", "write", str(data / "P_0.pso")], input=json.dumps(OPEN_SAVE), capture_output=True, text=True, check=True)
    failures, bad_saves, scenes, timeline = [], [], set(), []
    offset, starts_of_game = 0, 0
    while offset < len(lines):
        samples = []
        code, output, log, played = play(data, options.seed, lines[offset:], samples, bad_saves)
        starts_of_game += 1
        if code != 0:
            failures.append(f"exited {code}: {output[-3000:]}")
        errors = [l for l in log if " Error " in l[:20] or "Exception" in l]
        failures += [f"log: {l[:300]}" for l in errors[:10]]
        scenes |= {l.split("'")[1] for l in log if "Scene '" in l and "' loaded" in l}
        # Headless frames come at an even pace, so a sample's game time is about its share of the run.
        begin, end = starts[offset], starts[min(offset + played, len(lines) - 1)]
        timeline += [(begin + (end - begin) * i / max(1, len(samples)), mb) for i, mb in enumerate(samples)]
        if code != 0 or errors:
            break
        offset += played
    failures += [f"save did not load: {s}" for s in bad_saves if s][:5]
    # The first six minutes (the first start-up and content) are left out of the first hour's peak.
    first = max((mb for t, mb in timeline if 360 <= t < 3600), default=0)
    last = max((mb for t, mb in timeline if t >= 360), default=0)
    if options.minutes >= 120 and last > first * 1.1:
        failures.append(f"memory grew: peak {first:.0f} MB after the first hour, {last:.0f} MB at the end")
    for failure in failures:
        print("FAIL " + failure)
    print(f"monkey seed {options.seed}: {options.minutes} minutes of game time in {starts_of_game} start(s) of the game "
          f"(the monkey quit it {starts_of_game - 1} time(s)), scenes {', '.join(sorted(scenes))}; "
          f"{len(bad_saves)} saves checked; peak memory "
          + (f"{first:.0f} MB after the first hour, {last:.0f} MB at the end" if options.minutes >= 120
             else f"{max((mb for _, mb in timeline), default=0):.0f} MB"))
    print(f"monkey: {0 if failures else 1} passed, {1 if failures else 0} failed")
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()
