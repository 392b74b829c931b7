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

source "$root/tools/null-sink-recording.sh"
null_sink keywhistle_seams

dotnet build "$root/bench/Keywhistle.Bench" -c Release -v q -nologo >/dev/null
start_recording keywhistle_seams "$raw"
PULSE_SINK=keywhistle_seams dotnet "$root/bench/Keywhistle.Bench/bin/Release/net10.0/Keywhistle.Bench.dll" loop-seams 2>&1 \
  | stamp_lines 3 > "$events"
stop_recording 0.5

python3 "$root/tools/seam_report.py" "$raw" "$events" "$bytes0" | tee "$out/report.txt"
