#!/usr/bin/env python3
"""Fails if a 16-bit WAV recording of a looping sound has a silent gap while the sound plays.

Between the first and the last sample that is clearly heard, no stretch may stay near silence for
longer than MAX_GAP_MS: a loop restarted a frame after it ended leaves a gap of a frame or more at
every round. Record the loop on its own: other sounds would fill its gaps.
"""
import struct
import sys
import wave

HEARD = 0.02      # a sample at least this loud is sound
QUIET = 0.002     # every sample of a gap stays under this
MAX_GAP_MS = 2.0

with wave.open(sys.argv[1]) as w:
    if w.getsampwidth() != 2:
        sys.exit(f"expected 16-bit samples, got {w.getsampwidth() * 8}-bit")
    channels, rate = w.getnchannels(), w.getframerate()
    data = w.readframes(w.getnframes())
samples = struct.unpack(f"<{len(data) // 2}h", data)
# One level per frame: the loudest channel.
levels = [max(abs(s) for s in samples[i:i + channels]) / 32768 for i in range(0, len(samples), channels)]
heard = [i for i, v in enumerate(levels) if v >= HEARD]
if not heard:
    sys.exit("the recording is silent")
longest, start, run = 0, heard[0], 0
for i in range(heard[0], heard[-1] + 1):
    if levels[i] < QUIET:
        run += 1
        if run > longest:
            longest, start = run, i - run + 1
    else:
        run = 0
gap_ms = longest * 1000 / rate
span = (heard[-1] - heard[0]) / rate
print(f"{sys.argv[1]}: sound for {span:.2f} s, longest silence within it {gap_ms:.1f} ms")
if gap_ms > MAX_GAP_MS:
    sys.exit(f"the loop has a gap of {gap_ms:.1f} ms at {start / rate:.3f} s")
