#!/usr/bin/env python3
"""Checks a recording (raw s16le, stereo, 48 kHz) of the bench's loop-seams run against its stamped lines: for each
loop, the dropouts (1 ms or more of digital silence) between its start and its stop, the seam included, and the
clipped samples of the whole recording. Exit code 1 when a sample clipped or a loop dropped out."""
import re
import struct
import sys

from audio_report import RATE, dropouts

EDGE = 0.15  # seconds left out after a start and before a stop, for the device's latency


def main(raw, events, skip="0"):
    skip = int(skip)
    with open(raw, "rb") as f:
        data = f.read()[skip - skip % 4:]
    count = len(data) // 4
    samples = struct.unpack("<%dh" % (count * 2), data[: count * 4])
    clipped = sum(1 for s in samples if s >= 32767 or s <= -32767)
    gaps = dropouts(samples, count, min_frames=RATE // 1000)
    loops, failed = {}, bool(clipped)
    for line in open(events, encoding="utf-8"):
        m = re.match(r"([\d.]+) loop seams: (.+?) (starts|stops)", line)
        if m:
            loops.setdefault(m.group(2), {})[m.group(3)] = float(m.group(1))
        m = re.match(r"[\d.]+ loop seams: (.+?) starts, comes round after ([\d.]+) s", line)
        if m:
            loops[m.group(1)]["round"] = float(m.group(2))
    print(f"recorded {count / RATE:.1f} s; clipped samples: {clipped}; highest sample {max(map(abs, samples), default=0)} of 32767")
    for name, t in loops.items():
        start, stop = t["starts"] + EDGE, t["stops"] - EDGE
        inside = [(at, ms) for at, ms in gaps if at + ms / 1000 > start and at < stop]
        failed |= bool(inside)
        print(f"{name}: played {t['starts']:.2f}-{t['stops']:.2f} s, seam at about {t['starts'] + t['round']:.2f} s, dropouts: {len(inside)}"
              + "".join(f"; {ms:.1f} ms at {at:.3f} s" for at, ms in inside[:6]))
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(*sys.argv[1:4]))
