#!/usr/bin/env python3
"""Checks a recording of the game's output (raw s16le, stereo, 48 kHz) against the mission's event lines; the
bytes recorded before the game started (the optional fourth argument) are left out.

Writes loudness.csv (seconds, RMS dBFS, peak dBFS per 100 ms), beats.gp (gnuplot marks for the beats) and
report.txt; prints the report. Exit code 1 when a sample clipped, the sound went quiet for over 3 s while the
mission ran, or it dropped out (5 ms or more of digital silence, as a loop that restarts late leaves at its seam)
while the mission ran."""
import math
import re
import struct
import sys

RATE, WINDOW = 48000, 0.1
SILENT_DB, MAX_SILENCE = -60.0, 3.0
DROPOUT_FRAMES = int(RATE * 0.005)


def read_windows(path, skip):
    frames = int(RATE * WINDOW)
    with open(path, "rb") as f:
        data = f.read()[skip - skip % 4:]
    count = len(data) // 4
    samples = struct.unpack("<%dh" % (count * 2), data[: count * 4])
    clipped = sum(1 for s in samples if s >= 32767 or s <= -32767)
    windows = []
    for start in range(0, count - frames + 1, frames):
        chunk = samples[start * 2:(start + frames) * 2]
        power = sum(s * s for s in chunk) / len(chunk)
        peak = max(abs(s) for s in chunk)
        rms_db = 10 * math.log10(power / 32768.0 ** 2) if power > 0 else -120.0
        peak_db = 20 * math.log10(peak / 32768.0) if peak > 0 else -120.0
        windows.append((start / RATE, rms_db, peak_db))
    return windows, clipped, max((abs(s) for s in samples), default=0), count / RATE, dropouts(samples, count)


def dropouts(samples, count, min_frames=DROPOUT_FRAMES):
    """(start seconds, length in ms) of every run of min_frames or more frames with both channels within 1 LSB."""
    runs, start = [], None
    for i in range(count + 1):
        quiet = i < count and abs(samples[2 * i]) <= 1 and abs(samples[2 * i + 1]) <= 1
        if quiet and start is None:
            start = i
        elif not quiet and start is not None:
            if i - start >= min_frames:
                runs.append((start / RATE, (i - start) * 1000.0 / RATE))
            start = None
    return runs


def read_beats(path):
    beats = []
    for line in open(path, encoding="utf-8", errors="replace"):
        m = re.match(r"([\d.]+) (.*)", line.rstrip("\n"))
        if not m:
            continue
        t, text = float(m.group(1)), m.group(2)
        if text.startswith("event: "):
            label = text[len("event: "):]
            label = re.sub(r" at [\d.]+ s", "", label)
            beats.append((t, label[:48]))
        elif text == "log: Picking Up Item!":
            beats.append((t, "item picked up"))
    return beats


def main(raw, events, out, skip="0"):
    windows, clipped, peak, seconds, gaps = read_windows(raw, int(skip))
    beats = read_beats(events)
    start = next((t for t, b in beats if b.startswith("countdown started")), 0.0)
    end = next((t for t, b in beats if b.startswith("mission ")), seconds)
    longest, run = 0.0, 0.0
    for t, rms_db, _ in windows:
        if start <= t <= end:
            run = run + WINDOW if rms_db < SILENT_DB else 0.0
            longest = max(longest, run)
    during = [w for w in windows if start <= w[0] <= end]
    # A run still going at the mission's end is the game closing, not a dropout.
    gaps = [g for g in gaps if start <= g[0] and g[0] + g[1] / 1000.0 <= end]
    loud = max((w[1] for w in during), default=-120.0)
    mean = sum(w[1] for w in during) / len(during) if during else -120.0
    with open(f"{out}/loudness.csv", "w") as f:
        for t, rms_db, peak_db in windows:
            f.write(f"{t:.2f},{max(rms_db, -80):.2f},{max(peak_db, -80):.2f}\n")
    with open(f"{out}/beats.gp", "w") as f:
        for i, (t, label) in enumerate(beats):
            f.write(f"set arrow from {t:.2f}, graph 0 to {t:.2f}, graph 1 nohead lc rgb '#c0392b' dt 2\n")
            f.write(f"set label {i + 1} \"{label.replace(chr(34), '')}\" at {t:.2f}, graph {0.97 - 0.06 * (i % 6):.2f} left offset 0.3,0 font ',8' tc rgb '#c0392b'\n")
    report = [
        f"recorded {seconds:.1f} s; mission from {start:.1f} s to {end:.1f} s",
        f"clipped samples: {clipped}; highest sample {peak} of 32767 ({20 * math.log10(max(peak, 1) / 32768.0):.1f} dBFS)",
        f"loudness during the mission (100 ms RMS): mean {mean:.1f} dBFS, loudest {loud:.1f} dBFS",
        f"longest stretch under {SILENT_DB:.0f} dBFS during the mission: {longest:.1f} s",
        f"dropouts (digital silence of {DROPOUT_FRAMES * 1000 // RATE} ms or more) during the mission: {len(gaps)}"
        + "".join(f"; {length:.1f} ms at {at:.2f} s" for at, length in gaps[:8]),
    ]
    with open(f"{out}/report.txt", "w") as f:
        f.write("\n".join(report) + "\n")
    print("\n".join(report))
    return 1 if clipped or longest > MAX_SILENCE or gaps else 0


if __name__ == "__main__":
    sys.exit(main(*sys.argv[1:5]))
