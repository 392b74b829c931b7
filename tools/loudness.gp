# Loudness of a recording over time with the mission's beats; called by record-mission-audio.sh.
set terminal pngcairo size 1400,520 font ',10'
set output outfile
set datafile separator ','
set title "Keywhistle, ".heading.": loudness of the game's output (100 ms windows) and the mission's beats"
set xlabel 'seconds since the recording began'
set ylabel 'dBFS'
set yrange [-80:0]
set grid ytics
set offsets 0, 3, 0, 0
set key bottom right
load beats
plot datafile using 1:3 with lines lc rgb '#9ab7d3' title 'peak', \
     datafile using 1:2 with lines lw 2 lc rgb '#1f4e79' title 'RMS', \
     -1.0 with lines dt 3 lc rgb '#555555' title 'limiter ceiling (-1 dB)'
