#!/usr/bin/env bash
# Records the game's real audio output over one mission played by the bot in a window (under xvfb), through a
# PulseAudio null sink and parec, then checks it (no clipped sample, no silence over 3 s and no dropout while the
# mission runs) and plots its loudness with the mission's beats.
#   tools/record-mission-audio.sh [LEVEL_INDEX] [OUT_DIR]      (needs pulseaudio, parec, xvfb-run, python3, gnuplot)
set -euo pipefail
level="${1:-0}"
out="${2:-$(mktemp -d)}"
root="$(cd "$(dirname "$0")/.." && pwd)"
mkdir -p "$out"
raw="$out/mission.raw"; events="$out/events.txt"; profile="$out/profile"
rm -rf "$profile"; mkdir -p "$profile"

started_pulse=""
if ! pactl info >/dev/null 2>&1; then
  pulseaudio --start --exit-idle-time=-1 >/dev/null 2>&1 || pulseaudio -D --exit-idle-time=-1 --system=false
  started_pulse=1
  for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
fi
# Only the game started below plays into the recorded sink (PULSE_SINK); a second null sink is made the default, so
# other programs on the machine do not end up in the recording.
module=$(pactl load-module module-null-sink sink_name=keywhistle_rec sink_properties=device.description=keywhistle_rec)
elsewhere=$(pactl load-module module-null-sink sink_name=keywhistle_elsewhere sink_properties=device.description=keywhistle_elsewhere)
pactl set-default-sink keywhistle_elsewhere
cleanup() {
  [ -n "${rec_pid:-}" ] && kill "$rec_pid" 2>/dev/null || true
  pactl unload-module "$module" 2>/dev/null || true
  pactl unload-module "$elsewhere" 2>/dev/null || true
  [ -n "$started_pulse" ] && pulseaudio --kill 2>/dev/null || true
}
trap cleanup EXIT

dotnet build "$root/src/Keywhistle.Desktop" -c Release -v q -nologo >/dev/null
parec -d keywhistle_rec.monitor --format=s16le --rate=48000 --channels=2 --latency-msec=20 > "$raw" &
rec_pid=$!
# The clock starts with the first recorded bytes, so the stamps below line up with the recording.
for _ in $(seq 100); do [ -s "$raw" ] && break; sleep 0.02; done
t0=$(date +%s.%N)
bytes0=$(stat -c %s "$raw")
# The game's stream buffer on the server, read 5 s in: the margin its audio thread has before the mix runs dry.
sink=$(pactl list short sinks | awk '$2 == "keywhistle_rec" { print $1 }')
( sleep 5; pactl list sink-inputs | awk -v sink="$sink" '/^Sink Input/ { s = "" } $1 == "Sink:" { s = $2 }
    $1 == "Buffer" && s == sink { printf "%.1f ms\n", $3 / 1000; exit }' > "$out/buffer.txt" ) &
# Every line of the game's output, stamped with seconds since the recording began.
PULSE_SINK=keywhistle_rec xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet "$root/src/Keywhistle.Desktop/bin/Release/net10.0/Keywhistle.dll" \
  --profile "$profile" --level-index "$level" --autoplay 2>&1 \
  | while IFS= read -r line; do printf '%.2f %s\n' "$(echo "$(date +%s.%N) - $t0" | bc)" "$line"; done > "$events"
sleep 1
kill "$rec_pid"; wait "$rec_pid" 2>/dev/null || true; rec_pid=""

# The plot is made even when the check fails, to show where.
status=0
python3 "$root/tools/audio_report.py" "$raw" "$events" "$out" "$bytes0" || status=$?
echo "the game's stream buffer on the server: $(cat "$out/buffer.txt" 2>/dev/null || true)" | tee -a "$out/report.txt"
mission=$(sed -n 's/.*event: mission \([0-9]*\) .*/\1/p' "$events" | head -1)
gnuplot -e "datafile='$out/loudness.csv'; beats='$out/beats.gp'; outfile='$out/loudness.png'; heading='mission ${mission:-?} (level index $level)'" "$root/tools/loudness.gp"
echo "recording, report and plot in $out"
exit "$status"
