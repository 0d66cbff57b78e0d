#!/usr/bin/env python3
"""Progress survives a kill: runs the game headless in the SaveLoop scene (it saves every frame,
one more coin each time), kills it with SIGKILL at a random moment, and checks that the save the
next start would load is one the game wrote: valid, never torn or empty, with a coin count the
game reached. Also checks that an orderly end writes the quit save.

Usage: kill_saves.py [--kills N] [--jobs N] [--seed N]
"""

import argparse
import concurrent.futures
import json
import os
import random
import signal
import subprocess
import sys
import tempfile
import time
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent.parent
GAME = ["dotnet", str(ROOT / "src/Triform.Desktop/bin/Release/net10.0/Triform.dll")]
START = {"Coins": 1000, "RemoveAd": False, "FirstTimePlay": True, "Levels": [True, True, False, False, False],
         "LevelsCompleteStatus": [True, False, False, False, False], "LevelsProgress": [100, 33.33, 0, 0, 0]}


def save_show(folder):
    shown = subprocess.run([*GAME, "save", "show", str(folder / "P_0.pso")], capture_output=True, text=True, timeout=60)
    return shown.returncode, shown.stdout, shown.stderr


def check(record, low):
    """The record is the start record with a coin count the loop can have reached."""
    if record.keys() != START.keys():
        return f"keys {sorted(record)}"
    for key in START:
        if key != "Coins" and record[key] != START[key]:
            return f"{key} is {record[key]}"
    if not low <= record["Coins"]:
        return f"Coins {record['Coins']} below {low}"
    return None


def one_kill(index, seed, folder):
    rng = random.Random(seed * 1000 + index)
    folder.mkdir(parents=True, exist_ok=True)
    (folder / "script.txt").write_text("wait 60\n")
    made = subprocess.run([*GAME, "save", "write", str(folder / "P_0.pso")], input=json.dumps(START), capture_output=True, text=True)
    if made.returncode:
        return f"kill {index}: save write failed: {made.stderr}", False
    run = subprocess.Popen([*GAME, "--headless", "--scene", "SaveLoop", "--data-dir", str(folder), "--script", str(folder / "script.txt")],
                           stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(rng.uniform(0.4, 1.6))
    torn = (folder / "P_0.pso.tmp").exists()
    run.send_signal(signal.SIGKILL)
    run.wait()
    torn = torn or (folder / "P_0.pso.tmp").exists()
    code, out, err = save_show(folder)
    if code != 0:
        return f"kill {index}: the save does not load: {err.strip()}", torn
    problem = check(json.loads(out), START["Coins"])
    return (f"kill {index}: {problem}" if problem else None), torn


def orderly(folder):
    folder.mkdir(parents=True, exist_ok=True)
    (folder / "script.txt").write_text("wait 0.5\n")
    subprocess.run([*GAME, "save", "write", str(folder / "P_0.pso")], input=json.dumps(START), capture_output=True, text=True)
    run = subprocess.run([*GAME, "--headless", "--scene", "SaveLoop", "--data-dir", str(folder), "--script", str(folder / "script.txt")],
                         capture_output=True, text=True, timeout=120)
    if run.returncode:
        return f"orderly run exited {run.returncode}: {run.stderr}"
    code, out, err = save_show(folder)
    if code:
        return f"orderly run: the save does not load: {err}"
    coins = json.loads(out)["Coins"]
    # Half a second of frames at 1/60 s, each one coin, and the quit save after the last frame.
    return None if coins >= START["Coins"] + 30 else f"orderly run: Coins {coins}, the quit save is missing"


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--kills", type=int, default=200)
    parser.add_argument("--jobs", type=int, default=max(1, (os.cpu_count() or 2) // 2))
    parser.add_argument("--seed", type=int, default=1)
    options = parser.parse_args()
    work = Path(tempfile.mkdtemp(prefix="triform-kill-"))
    failures = []
    inside = 0
    with concurrent.futures.ThreadPoolExecutor(options.jobs) as pool:
        results = pool.map(lambda i: one_kill(i, options.seed, work / f"k{i}"), range(options.kills))
        for failure, torn in results:
            inside += torn
            if failure:
                failures.append(failure)
    problem = orderly(work / "orderly")
    if problem:
        failures.append(problem)
    for failure in failures:
        print("FAIL " + failure)
    print(f"{options.kills} kills ({inside} while a save was being written), orderly quit save checked")
    print(f"kills: {options.kills + 1 - len(failures)} passed, {len(failures)} failed")
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()
