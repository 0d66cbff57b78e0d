#!/usr/bin/env python3
"""Plays every scene script under tests/scripts with the built game and checks what it saved.

A script is a plain game script (see README, "Scripts"); lines starting with "#!" are read here
and are comments to the game:

    #! scene NAME          scene to open first (default: Splash)
    #! seed N              seed of the game's random generator (default: 1)
    #! args ...            more options for the game
    #! data NAME           share a data folder with the other scripts that name it; they run one
                           after another, in file-name order (default: a fresh folder of its own)
    #! save {JSON}         write this record as the save file before the run (the save tool)
    #! write FILE TEXT     write TEXT into FILE in the data folder before the run
    #! expect-save EXPR    after the run, EXPR holds for the saved record `s` (a dict); `p` is the
                           record the run started from (None without one), so a chain can say
                           what grew: s["Coins"] > p["Coins"]; `f32(x)` rounds x to a 32-bit
                           float, as the game stores progress, so stages compare exactly:
                           f32(s["LevelsProgress"][1]) == f32(33.33)
    #! expect-file FILE    after the run, FILE exists in the data folder
    #! expect-analytics A B ...  after the run, the analytics file holds these events in this order
                           (others may come between)
    #! ads                 let the house ads show (by default a script's data folder starts with
                           ads removed, "RemoveAdsOnly" = 1, as a player who bought that would)
    #! window              also played in a real window by --window (under Xvfb in CI); its last
                           frame is kept as NAME.png in the output folder and must show a picture

The game runs in the output folder, so a script's own `screenshot NAME.png` (a relative path) is
kept there beside the window run's last frame.

With --scene-shots a window run also keeps a picture of every scene one second in (the game's
--scene-shots), under scenes/NAME/ in the output folder, numbered in the order the scenes came.

Usage: play.py [--window [--scene-shots] [--fps N] [--screen WxH]] [--out DIR] [--jobs N] [--exe FILE] [SCRIPT ...]
       (default: every *.txt here; --window without named scripts plays those marked '#! window')
"""

import argparse
import concurrent.futures
import json
import os
import re
import shlex
import shutil
import struct
import subprocess
import sys
import tempfile
from pathlib import Path

HERE = Path(__file__).resolve().parent
ROOT = HERE.parent.parent
GAME_DLL = ROOT / "src/Triform.Desktop/bin/Release/net10.0/Triform.dll"


def f32(x):
    return struct.unpack("f", struct.pack("f", x))[0]


class Script:
    def __init__(self, path):
        self.path = path
        self.name = path.stem
        self.scene = "Splash"
        self.seed = "1"
        self.args = []
        self.data = None
        self.save = None
        self.writes = []
        self.expect_save = []
        self.expect_files = []
        self.expect_analytics = []
        self.window = False
        self.ads = False
        for number, line in enumerate(path.read_text().splitlines(), 1):
            if not line.startswith("#!"):
                continue
            word, _, rest = line[2:].strip().partition(" ")
            rest = rest.strip()
            if word == "scene":
                self.scene = rest
            elif word == "seed":
                self.seed = rest
            elif word == "args":
                self.args += shlex.split(rest)
            elif word == "data":
                self.data = rest
            elif word == "save":
                json.loads(rest)
                self.save = rest
            elif word == "write":
                file, _, text = rest.partition(" ")
                self.writes.append((file, text))
            elif word == "expect-save":
                self.expect_save.append(rest)
            elif word == "expect-file":
                self.expect_files.append(rest)
            elif word == "expect-analytics":
                self.expect_analytics.append(rest.split())
            elif word == "window":
                self.window = True
            elif word == "ads":
                self.ads = True
            else:
                raise SystemExit(f"{path}:{number}: unknown directive #! {word}")


GAME = ["dotnet", str(GAME_DLL)]
SCREEN = ["1280x720"]


def game(*args, stdin=None, display=None, cwd=None):
    """Runs the game; with a display number, in a window on an Xvfb server from that number up."""
    command = [*GAME, *args]
    if display is not None:
        command = ["xvfb-run", "-a", "-n", str(display), "-s", f"-screen 0 {SCREEN[0]}x24", *command]
    return subprocess.run(command, input=stdin, capture_output=True, text=True, timeout=900, cwd=cwd)


def play(script, folder, out, window, scene_shots=False, fps=None):
    """Plays one script; returns a list of failure lines (empty when it passed)."""
    folder.mkdir(parents=True, exist_ok=True)
    save_file = folder / "P_0.pso"
    if script.save is not None:
        made = game("save", "write", str(save_file), stdin=script.save)
        if made.returncode != 0:
            return [f"save write failed: {made.stdout}{made.stderr}"]
    preferences = folder / "preferences.json"
    if not script.ads and not preferences.exists():
        preferences.write_text('{"ints":{"RemoveAdsOnly":1}}')
    for file, text in script.writes:
        (folder / file).write_text(text)
    before = None
    if save_file.exists() and any(re.search(r"\bp\b", e) for e in script.expect_save):
        shown = game("save", "show", str(save_file))
        if shown.returncode != 0:
            return [f"save show before the run failed: {shown.stdout}{shown.stderr}"]
        before = json.loads(shown.stdout)
    mode = "window" if window else "headless"
    options = ["--scene", script.scene, "--seed", script.seed, "--data-dir", str(folder),
               "--script", str(script.path.resolve()), *script.args]
    if window:
        options += ["--screenshot", str(out / f"{script.name}.png")]
        if scene_shots:
            options += ["--scene-shots", str(out / "scenes" / script.name)]
        if fps is not None:
            options += ["--fps", str(fps)]
    else:
        options.insert(0, "--headless")
    # A script's own screenshots (relative paths) land in the output folder.
    run = game(*options, display=script.display if window else None, cwd=out)
    failures = []
    if run.returncode != 0:
        log = folder / "triform.log"
        tail = log.read_text(errors="replace").splitlines()[-15:] if log.exists() else []
        failures.append(f"{mode} run exited {run.returncode}: {run.stdout[-2000:]}{run.stderr[-2000:]}")
        failures += ["  log: " + line for line in tail]
        return failures
    if window:
        check = subprocess.run([sys.executable, str(HERE / "check_png.py"), str(out / f"{script.name}.png")],
                               capture_output=True, text=True)
        if check.returncode != 0:
            failures.append(f"screenshot: {check.stdout}{check.stderr}")
    for file in script.expect_files:
        if not (folder / file).exists():
            failures.append(f"expect-file {file}: not in the data folder")
    for wanted in script.expect_analytics:
        recorded = []
        analytics = folder / "analytics.jsonl"
        if analytics.exists():
            for line in analytics.read_text().splitlines():
                try:
                    recorded.append(json.loads(line)["name"])
                except (ValueError, KeyError, TypeError):
                    pass
        events = iter(recorded)
        if not all(name in events for name in wanted):
            failures.append(f"expect-analytics {' '.join(wanted)}: recorded {recorded}")
    if script.expect_save:
        shown = game("save", "show", str(save_file))
        if shown.returncode != 0:
            return failures + [f"save show failed: {shown.stdout}{shown.stderr}"]
        record = json.loads(shown.stdout)
        for expression in script.expect_save:
            try:
                held = eval(expression, {"f32": f32}, {"s": record, "p": before})
            except Exception as e:  # a typo in a check must fail loudly, not pass
                held = f"error {e!r}"
            if held is not True:
                failures.append(f"expect-save {expression}: {held}; saved {shown.stdout.strip()}")
    return failures


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("scripts", nargs="*", type=Path)
    parser.add_argument("--window", action="store_true", help="play in a window: the named scripts, else those marked '#! window'")
    parser.add_argument("--out", type=Path, default=None, help="folder for screenshots and data folders")
    parser.add_argument("--jobs", type=int, default=max(1, (os.cpu_count() or 2) // 2))
    parser.add_argument("--exe", type=Path, default=None, help="play with this executable (a published build) instead of the built game")
    parser.add_argument("--scene-shots", action="store_true", help="with --window: keep a picture of every scene one second in, under scenes/NAME/")
    parser.add_argument("--screen", default="1280x720", help="with --window: the size of the Xvfb screen the window fits into (WIDTHxHEIGHT)")
    parser.add_argument("--fps", type=int, default=None, help="with --window: cap the frames at N a second (a script's frames are 1/60 s of game time however fast they draw)")
    options = parser.parse_args()
    SCREEN[0] = options.screen
    if options.exe is not None:
        GAME[:] = [str(options.exe.resolve())]
    elif not GAME_DLL.exists():
        raise SystemExit(f"build the game first (dotnet build -c Release): {GAME_DLL} is missing")
    paths = options.scripts or sorted(HERE.glob("*.txt"))
    scripts = [Script(p.resolve()) for p in paths]
    # Each script's X server number is its place among all the scripts here: window runs side by
    # side (and a campaign run beside the other window scripts) never start on the same number.
    everyone = sorted(HERE.glob("*.txt"))
    for number, s in enumerate(scripts):
        s.display = 150 + (everyone.index(s.path) if s.path in everyone else len(everyone) + number)
    if options.window and not options.scripts:
        scripts = [s for s in scripts if s.window]
    out = (options.out or Path(tempfile.mkdtemp(prefix="triform-play-"))).resolve()
    out.mkdir(parents=True, exist_ok=True)
    # Every run starts from fresh data folders: a save left by an earlier run would change the story.
    shutil.rmtree(out / ("window" if options.window else "headless"), ignore_errors=True)
    if options.scene_shots:
        shutil.rmtree(out / "scenes", ignore_errors=True)

    # Scripts sharing a data folder form one chain, played in order; chains run side by side.
    chains = {}
    for s in scripts:
        chains.setdefault(s.data or f"own-{s.name}", []).append(s)

    def run_chain(key, chain):
        results = []
        for s in sorted(chain, key=lambda s: s.name):
            folder = out / ("window" if options.window else "headless") / key
            results.append((s, play(s, folder, out, options.window, options.scene_shots, options.fps)))
        return results

    # Each window gets its own X server from xvfb-run -a, so a few can run side by side.
    jobs = min(4, options.jobs) if options.window else options.jobs
    passed = failed = 0
    with concurrent.futures.ThreadPoolExecutor(jobs) as pool:
        for future in [pool.submit(run_chain, k, c) for k, c in chains.items()]:
            for s, failures in future.result():
                if failures:
                    failed += 1
                    print(f"FAIL {s.path.name}")
                    for line in failures:
                        print("  " + line)
                else:
                    passed += 1
                    print(f"ok   {s.path.name}")
    print(f"scripts: {passed} passed, {failed} failed")
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
