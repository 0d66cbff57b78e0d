#!/usr/bin/env python3
"""The sound device going away mid-game: the "Sandbox" (its car's engine loop always playing) runs
in a window on a private Xvfb with its sound going to a private PulseAudio server, and the sound
server is killed under it. The game must play on to the end of its run and exit 0 by itself with
no stack trace: closing a device whose server is gone must not hang the exit.
"""

import os
import shutil
import signal
import subprocess
import sys
import tempfile
import time
from pathlib import Path

sys.path.insert(0, str(Path(__file__).resolve().parent))
from display_loss import start_xvfb, wait_for  # noqa: E402
from kill_saves import GAME  # noqa: E402
from outcomes import report  # noqa: E402

PULSE_CONFIG = """load-module module-native-protocol-unix
load-module module-null-sink sink_name=triform_faults
set-default-sink triform_faults
"""


def start_pulse(runtime):
    (runtime / "pulse.pa").write_text(PULSE_CONFIG)
    env = {**os.environ, "XDG_RUNTIME_DIR": str(runtime)}
    env.pop("PULSE_SERVER", None)
    server = subprocess.Popen(["pulseaudio", "-n", "-F", str(runtime / "pulse.pa"), "--exit-idle-time=-1", "--daemonize=no"],
                              env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    for _ in range(100):
        if subprocess.run(["pactl", "info"], env=env, capture_output=True).returncode == 0:
            return server, env
        time.sleep(0.1)
    server.kill()
    raise SystemExit("PulseAudio did not start")


def sound_server_killed():
    work = Path(tempfile.mkdtemp(prefix="triform-sound-"))
    runtime = work / "runtime"
    runtime.mkdir(mode=0o700)
    folder = work / "data"
    pulse, env = start_pulse(runtime)
    xvfb, display = start_xvfb()
    env = {**env, "DISPLAY": display}
    env.pop("WAYLAND_DISPLAY", None)
    game = subprocess.Popen([*GAME, "--scene", "Sandbox", "--seed", "1", "--data-dir", str(folder), "--at", "6"],
                            env=env, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    problems = []
    try:
        log = folder / "triform.log"
        if not wait_for(log, "First playable frame", 60):
            return ["the game never reached a playable frame"]
        if "No audio device" in log.read_text(errors="replace"):
            return ["the game found no sound device to lose"]
        time.sleep(1.0)
        pulse.send_signal(signal.SIGKILL)
        pulse.wait()
        try:
            _, err = game.communicate(timeout=40)
        except subprocess.TimeoutExpired:
            return ["the game did not exit after losing its sound device"]
        if game.returncode != 0:
            problems.append(f"exit code {game.returncode}: {err.strip()[-500:]}")
        if "Unhandled" in err or "   at " in err:
            problems.append(f"a stack trace: {err[-500:]}")
        if "Closing" not in log.read_text(errors="replace"):
            problems.append("the run did not close in order")
        return problems
    finally:
        for process in (game, xvfb, pulse):
            if process.poll() is None:
                process.kill()
                process.wait()
        shutil.rmtree(work, ignore_errors=True)


def main():
    report([("sound server killed mid-game", sound_server_killed())])


if __name__ == "__main__":
    main()
