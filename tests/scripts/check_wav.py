#!/usr/bin/env python3
"""Fails unless a 16-bit WAV recording holds sound: its peak must pass a threshold."""
import struct
import sys
import wave

THRESHOLD = 0.05

with wave.open(sys.argv[1]) as w:
    if w.getsampwidth() != 2:
        sys.exit(f"expected 16-bit samples, got {w.getsampwidth() * 8}-bit")
    data = w.readframes(w.getnframes())
samples = struct.unpack(f"<{len(data) // 2}h", data)
peak = max((abs(s) for s in samples), default=0) / 32768
print(f"{sys.argv[1]}: {len(samples)} samples, peak {peak:.3f}")
if peak < THRESHOLD:
    sys.exit(f"the recording is silent (peak {peak:.3f} below {THRESHOLD})")
