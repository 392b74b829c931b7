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

source "$root/tools/null-sink-recording.sh"
# Only the game started below plays into the recorded sink (PULSE_SINK); a second null sink is made the default, so
# other programs on the machine do not end up in the recording.
null_sink keywhistle_rec
null_sink keywhistle_elsewhere
pactl set-default-sink keywhistle_elsewhere

dotnet build "$root/src/Keywhistle.Desktop" -c Release -v q -nologo >/dev/null
start_recording keywhistle_rec "$raw"
# The game's stream buffer on the server, read 5 s in: the margin its audio thread has before the mix runs dry.
sink=$(pactl list short sinks | awk '$2 == "keywhistle_rec" { print $1 }')
( sleep 5; pactl list sink-inputs | awk -v sink="$sink" '/^Sink Input/ { s = "" } $1 == "Sink:" { s = $2 }
    $1 == "Buffer" && s == sink { printf "%.1f ms\n", $3 / 1000; exit }' > "$out/buffer.txt" ) &
# Every line of the game's output, stamped with seconds since the recording began.
PULSE_SINK=keywhistle_rec xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet "$root/src/Keywhistle.Desktop/bin/Release/net10.0/Keywhistle.dll" \
  --profile "$profile" --level-index "$level" --autoplay 2>&1 \
  | stamp_lines 2 > "$events"
stop_recording 1

# The plot is made even when the check fails, to show where.
status=0
python3 "$root/tools/audio_report.py" "$raw" "$events" "$out" "$bytes0" || status=$?
echo "the game's stream buffer on the server: $(cat "$out/buffer.txt" 2>/dev/null || true)" | tee -a "$out/report.txt"
mission=$(sed -n 's/.*event: mission \([0-9]*\) .*/\1/p' "$events" | head -1)
gnuplot -e "datafile='$out/loudness.csv'; beats='$out/beats.gp'; outfile='$out/loudness.png'; heading='mission ${mission:-?} (level index $level)'" "$root/tools/loudness.gp"
echo "recording, report and plot in $out"
exit "$status"
