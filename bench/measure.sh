#!/usr/bin/env bash
# Measures the desktop game against a bare MonoGame window under a virtual X server of its own.
#   bench/measure.sh startup [runs]             first frame, game and bare window
#   bench/measure.sh firstfight [runs]          frames from the title's button to the end of the countdown, peak memory
#                                               and what is resident then, by kind
#   bench/measure.sh cpu title|duel [seconds] [runs]   cores the game keeps busy on the title or in a duel
#   bench/measure.sh scene runner|duel [runs]   frames per second and where a frame's time goes, uncapped,
#                                               in the crowded run or a duel (add -capped for the 60 fps cap)
# Each prints every run and the median. Needs Xvfb and xdotool; saves go to a scratch folder.
# The game is measured as shipped: published, compiled ahead (ReadyToRun).
# GAME_DIR points at another build of the game (a copy kept from before a change) and skips building.
set -euo pipefail
cd "$(dirname "$0")/.."

mode=${1:?mode: startup, firstfight, cpu or scene}
game_dir=${GAME_DIR:-src/Colossaur.Desktop/bin/Release/net10.0/linux-x64/publish}
bare_dir=bench/Colossaur.BareWindow/bin/Release/net10.0/linux-x64
scratch=$(mktemp -d)
export XDG_DATA_HOME=$scratch

[ -n "${GAME_DIR:-}" ] || dotnet publish -c Release -m:3 -v q -nologo src/Colossaur.Desktop >/dev/null
dotnet build -c Release -m:3 -v q -nologo bench/Colossaur.BareWindow >/dev/null

exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null & echo "pid $!")
read -r _ xvfb_pid <&3
read -r display <&3
export DISPLAY=:$display
trap 'kill "$xvfb_pid" 2>/dev/null; rm -rf "$scratch"' EXIT

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# Busy CPU time of a process in clock ticks (user + system, all threads).
ticks() { sed 's/^.*) //' "/proc/$1/stat" | awk '{ print $12 + $13 }'; }

probe() { (cd "$game_dir" && COLOSSAUR_PROBE=$1 ./Colossaur 2>&1); }
bare() { (cd "$bare_dir" && ./Colossaur.BareWindow 2>&1); }
field() { grep -o "$1" | grep -o '[0-9]\+' | head -n 1; }

case $mode in
startup)
  runs=${2:-7}
  for i in $(seq "$runs"); do
    g=$(probe startup | field 'First frame drawn [0-9]* ms')
    b=$(bare | field 'First frame drawn [0-9]* ms')
    echo "run $i: game $g ms, bare window $b ms"
    echo "$g" >>"$scratch/game"; echo "$b" >>"$scratch/bare"
  done
  echo "median first frame: game $(median <"$scratch/game") ms, bare window $(median <"$scratch/bare") ms"
  ;;
firstfight)
  runs=${2:-5}
  for i in $(seq "$runs"); do
    out=$(probe firstfight)
    echo "run $i: $(grep 'First fight' <<<"$out")"
    echo "       $(grep -o 'Memory by kind.*' <<<"$out")"
    grep -o 'longest [0-9]*' <<<"$out" | field '[0-9]*' >>"$scratch/longest"
    grep -o 'peak memory [0-9]*' <<<"$out" | field '[0-9]*' >>"$scratch/peak"
    b=$(bare | grep -o 'peak memory [0-9]*' | field '[0-9]*')
    echo "       bare window peak memory $b MB"
    echo "$b" >>"$scratch/bare"
  done
  echo "median longest frame $(median <"$scratch/longest") ms; median peak memory: game $(median <"$scratch/peak") MB, bare window $(median <"$scratch/bare") MB"
  ;;
cpu)
  scene=${2:?scene: title or duel}
  seconds=${3:-20}
  runs=${4:-3}
  for i in $(seq "$runs"); do
    (cd "$game_dir" && exec ./Colossaur) >/dev/null 2>&1 &
    pid=$!
    sleep 6
    if [ "$scene" = duel ]; then
      window=$(xdotool search --sync --name '^Colossaur$' | head -n 1)
      xdotool mousemove --window "$window" 870 446 click 1
      sleep 1
    fi
    t0=$(ticks "$pid"); sleep "$seconds"; t1=$(ticks "$pid")
    kill "$pid"; wait "$pid" 2>/dev/null || true
    cores=$(awk -v d=$((t1 - t0)) -v s="$seconds" -v hz="$(getconf CLK_TCK)" 'BEGIN { printf "%.2f", d / hz / s }')
    echo "run $i: $scene, $cores cores over $seconds s"
    echo "$cores" >>"$scratch/cores"
  done
  echo "median $scene: $(median <"$scratch/cores") cores"
  ;;
scene)
  scene=${2:?scene: runner or duel}
  runs=${3:-5}
  for i in $(seq "$runs"); do
    line=$(probe "$scene" | grep 'Scene timing')
    echo "run $i: $line"
    grep -o '[0-9.]* frames per second' <<<"$line" | grep -o '^[0-9.]*' >>"$scratch/fps"
    grep -o '[0-9.]* ms a frame' <<<"$line" | grep -o '^[0-9.]*' >>"$scratch/frame"
    grep -o '[0-9.]* ms of processor' <<<"$line" | grep -o '^[0-9.]*' >>"$scratch/cpu"
    grep -o 'paint [0-9.]*' <<<"$line" | grep -o '[0-9.]*$' >>"$scratch/paint"
    grep -o 'present [0-9.]*' <<<"$line" | grep -o '[0-9.]*$' >>"$scratch/present"
  done
  echo "median $scene: $(median <"$scratch/fps") frames per second, $(median <"$scratch/frame") ms a frame, $(median <"$scratch/cpu") ms of processor time a frame, paint $(median <"$scratch/paint") ms, present $(median <"$scratch/present") ms"
  ;;
*)
  echo "unknown mode $mode" >&2; exit 2 ;;
esac
