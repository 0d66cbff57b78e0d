#!/usr/bin/env python3
"""A display that goes away mid-game: the game runs in a window on a private Xvfb (the SaveLoop
scene saves every frame, one more coin each time), the X server is killed under it, and the game
must stop with exit code 1 and one line on stderr, its log must say so, and the save the next
start loads must be one the game wrote.
"""

import json
import os
import shutil
import signal
import subprocess
import sys
import tempfile
import time
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent))
from kill_saves import GAME, START, check, save_show  # noqa: E402
from outcomes import report  # noqa: E402


def start_xvfb():
    """An Xvfb on a free display number, which it picks and writes to a pipe once it listens."""
    read, write = os.pipe()
    server = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                              pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write)
    with os.fdopen(read) as numbers:
        number = numbers.readline().strip()
    if not number:
        server.kill()
        raise SystemExit("Xvfb did not start")
    return server, f":{number}"


def wait_for(path, text, seconds):
    deadline = time.monotonic() + seconds
    while time.monotonic() < deadline:
        if path.exists() and text in path.read_text(errors="replace"):
            return True
        time.sleep(0.1)
    return False


def display_killed(kill_signal):
    folder = Path(tempfile.mkdtemp(prefix="triform-display-"))
    subprocess.run([*GAME, "save", "write", str(folder / "P_0.pso")], input=json.dumps(START), capture_output=True, text=True, check=True)
    server, display = start_xvfb()
    env = {**os.environ, "DISPLAY": display}
    env.pop("WAYLAND_DISPLAY", None)
    game = subprocess.Popen([*GAME, "--scene", "SaveLoop", "--seed", "1", "--data-dir", str(folder), "--at", "120"],
                            env=env, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    problems = []
    try:
        log = folder / "triform.log"
        if not wait_for(log, "First playable frame", 60):
            problems.append("the game never reached a playable frame")
        time.sleep(1.0)
        server.send_signal(kill_signal)
        server.wait()
        try:
            _, err = game.communicate(timeout=30)
        except subprocess.TimeoutExpired:
            game.kill()
            _, err = game.communicate()
            problems.append("the game did not stop within 30 s of losing its display")
        lines = [line for line in err.splitlines() if line.strip()]
        if game.returncode != 1:
            problems.append(f"exit code {game.returncode}, not 1")
        if len(lines) != 1 or "display went away" not in lines[0]:
            problems.append(f"stderr is not one line about the display: {err.strip()[-500:]!r}")
        if "display went away" not in log.read_text(errors="replace"):
            problems.append("the log does not say the display went away")
        code, shown, why = save_show(folder)
        if code != 0:
            problems.append(f"the save does not load: {why.strip()}")
        elif (problem := check(json.loads(shown), START["Coins"])) is not None:
            problems.append(problem)
        elif json.loads(shown)["Coins"] <= START["Coins"]:
            problems.append("no coin the game counted reached the save")
    finally:
        for process in (game, server):
            if process.poll() is None:
                process.kill()
                process.wait()
        shutil.rmtree(folder, ignore_errors=True)
    return problems


def main():
    cases = [("X server stopped", signal.SIGTERM), ("X server killed", signal.SIGKILL)]
    report([(f"{name} mid-game", display_killed(kill_signal)) for name, kill_signal in cases])


if __name__ == "__main__":
    main()
