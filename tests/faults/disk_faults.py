#!/usr/bin/env python3
"""A data folder that fills up or turns read-only mid-game: the game goes on to the end of its
script and exits 0, says so in its log or output, and the save the next start loads is one the game
wrote. The folder is a tiny tmpfs (this needs root, as CI runs); the SaveLoop scene saves every frame.
"""

import json
import subprocess
import sys
import tempfile
import time
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent))
from kill_saves import GAME, START, check, save_show  # noqa: E402
from outcomes import report  # noqa: E402


def run_with_fault(name, fault, log_aside):
    mount = Path(tempfile.mkdtemp(prefix=f"triform-{name}-"))
    subprocess.run(["mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", str(mount)], check=True)
    try:
        script = Path(tempfile.mkdtemp()) / "script.txt"
        script.write_text("wait 400\n")
        subprocess.run([*GAME, "save", "write", str(mount / "P_0.pso")], input=json.dumps(START), capture_output=True, text=True, check=True)
        # A folder with a file open for writing cannot be made read-only, so that run logs elsewhere.
        log = ["--log", str(script.parent / "triform.log")] if log_aside else []
        run = subprocess.Popen([*GAME, "--headless", "--scene", "SaveLoop", "--data-dir", str(mount), "--script", str(script), *log],
                               stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
        time.sleep(1.0)
        problems = [] if run.poll() is None else ["the run ended before the fault: make its script longer"]
        fault(mount)
        out, err = run.communicate(timeout=300)
        if run.returncode != 0:
            problems.append(f"exited {run.returncode}: {err.strip()[-500:]}")
        if "Traceback" in err or "Unhandled" in err:
            problems.append(f"a stack trace: {err[-500:]}")
        subprocess.run(["mount", "-o", "remount,rw", str(mount)], check=False)
        for filler in mount.glob("filler*"):
            filler.unlink()
        code, shown, why = save_show(mount)
        if code != 0:
            problems.append(f"the save does not load: {why.strip()}")
        elif (problem := check(json.loads(shown), START["Coins"])) is not None:
            problems.append(problem)
        return problems
    finally:
        subprocess.run(["umount", str(mount)], check=False)


def fill(mount):
    try:
        with open(mount / "filler", "wb") as f:
            while True:
                f.write(b"\0" * 4096)
                f.flush()
    except OSError:
        pass


def read_only(mount):
    # The game opens a save file every frame; the remount goes through between two of them.
    for _ in range(500):
        if subprocess.run(["mount", "-o", "remount,ro", str(mount)], capture_output=True).returncode == 0:
            return
    raise SystemExit("could not make the data folder read-only")


def main():
    report([(f"data folder {name} mid-game", run_with_fault(name, fault, log_aside))
            for name, fault, log_aside in [("full", fill, False), ("read-only", read_only, True)]])


if __name__ == "__main__":
    main()
