#!/usr/bin/env bash
# Records the real audio output while the bench plays each long loop (music themes, area air) alone past its seam,
# through a PulseAudio null sink and parec, and checks it: no clipped sample, and no dropout (1 ms or more of
# digital silence) while a loop plays, its seam included.
#   tools/record-loop-seams.sh [OUT_DIR]      (needs pulseaudio, parec, python3)
set -euo pipefail
out="${1:-$(mktemp -d)}"
root="$(cd "$(dirname "$0")/.." && pwd)"
mkdir -p "$out"
raw="$out/seams.raw"; events="$out/events.txt"

started_pulse=""
if ! pactl info >/dev/null 2>&1; then
  pulseaudio --start --exit-idle-time=-1 >/dev/null 2>&1 || pulseaudio -D --exit-idle-time=-1 --system=false
  started_pulse=1
  for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
fi
module=$(pactl load-module module-null-sink sink_name=keywhistle_seams sink_properties=device.description=keywhistle_seams)
cleanup() {
  [ -n "${rec_pid:-}" ] && kill "$rec_pid" 2>/dev/null || true
  pactl unload-module "$module" 2>/dev/null || true
  [ -n "$started_pulse" ] && pulseaudio --kill 2>/dev/null || true
}
trap cleanup EXIT

dotnet build "$root/bench/Keywhistle.Bench" -c Release -v q -nologo >/dev/null
parec -d keywhistle_seams.monitor --format=s16le --rate=48000 --channels=2 --latency-msec=20 > "$raw" &
rec_pid=$!
for _ in $(seq 100); do [ -s "$raw" ] && break; sleep 0.02; done
t0=$(date +%s.%N)
bytes0=$(stat -c %s "$raw")
PULSE_SINK=keywhistle_seams dotnet "$root/bench/Keywhistle.Bench/bin/Release/net10.0/Keywhistle.Bench.dll" loop-seams 2>&1 \
  | while IFS= read -r line; do printf '%.3f %s\n' "$(echo "$(date +%s.%N) - $t0" | bc)" "$line"; done > "$events"
sleep 0.5
kill "$rec_pid"; wait "$rec_pid" 2>/dev/null || true; rec_pid=""

python3 "$root/tools/seam_report.py" "$raw" "$events" "$bytes0" | tee "$out/report.txt"
