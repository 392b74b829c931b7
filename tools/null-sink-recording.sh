# Shared by the recording tools (source it): a PulseAudio server (started if none runs), null sinks, parec recording
# one sink's monitor, and a program's output lines stamped with seconds since the recording's first bytes.
#   null_sink NAME                 make a null sink, unloaded on exit
#   start_recording SINK RAW       record SINK into RAW; sets t0 (the first bytes' time) and bytes0 (their size)
#   stamp_lines DIGITS             copy stdin to stdout, each line led by its seconds since t0
#   stop_recording SECONDS         wait SECONDS for the tail of the sound, then stop recording

started_pulse=""
sink_modules=()
rec_pid=""

if ! pactl info >/dev/null 2>&1; then
  pulseaudio --start --exit-idle-time=-1 >/dev/null 2>&1 || pulseaudio -D --exit-idle-time=-1 --system=false
  started_pulse=1
  for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
fi

cleanup_recording() {
  [ -n "$rec_pid" ] && kill "$rec_pid" 2>/dev/null || true
  for module in "${sink_modules[@]}"; do pactl unload-module "$module" 2>/dev/null || true; done
  [ -n "$started_pulse" ] && pulseaudio --kill 2>/dev/null || true
}
trap cleanup_recording EXIT

null_sink() {
  sink_modules+=("$(pactl load-module module-null-sink sink_name="$1" sink_properties=device.description="$1")")
}

start_recording() {
  parec -d "$1.monitor" --format=s16le --rate=48000 --channels=2 --latency-msec=20 > "$2" &
  rec_pid=$!
  # The clock starts with the first recorded bytes, so the stamps line up with the recording.
  for _ in $(seq 100); do [ -s "$2" ] && break; sleep 0.02; done
  t0=$(date +%s.%N)
  bytes0=$(stat -c %s "$2")
}

stamp_lines() {
  while IFS= read -r line; do printf "%.$1f %s\n" "$(echo "$(date +%s.%N) - $t0" | bc)" "$line"; done
}

stop_recording() {
  sleep "$1"
  kill "$rec_pid"; wait "$rec_pid" 2>/dev/null || true; rec_pid=""
}
