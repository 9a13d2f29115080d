#!/usr/bin/env bash
# Plays a level in a real window (under Xvfb) with random keys and mouse for MINUTES minutes and
# samples the game's memory once a minute: resident set (RSS) and the heap's share of it.
#   tools/soak.sh [MINUTES] [LEVEL]        (defaults: 15, 0)
# Prints one table row per sample; the game's own data, config and log folders live under a
# fresh temporary folder, so real saves are never touched.
set -euo pipefail
minutes=${1:-15}
level=${2:-0}
here=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d /tmp/korval-soak.XXXXXX)
bin="$work/bin"

dotnet build "$here/src/Korval" -c Release -o "$bin" -v quiet -nologo >/dev/null
export XDG_CONFIG_HOME="$work/config" XDG_STATE_HOME="$work/state" XDG_DATA_HOME="$work/share"

display=:$(( 90 + RANDOM % 100 ))
Xvfb "$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
export DISPLAY=$display
sleep 1
dotnet "$bin/Korval.dll" --level "$level" --data-dir "$work/data" >"$work/game.out" 2>&1 &
game=$!
cleanup() { kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; kill "$xvfb" 2>/dev/null || true; }
trap cleanup EXIT

window=""
for _ in $(seq 1 100); do
  window=$(xdotool search --name '^Korval$' 2>/dev/null | head -1 || true)
  [ -n "$window" ] && break
  sleep 0.2
done
[ -n "$window" ] || { echo "the game's window never appeared" >&2; cat "$work/game.out" >&2; exit 1; }

sample() { # minute
  local rss kb
  rss=$(awk '/^VmRSS/ {print $2}' "/proc/$game/status")
  kb=$(awk '/^RssAnon/ {print $2}' "/proc/$game/status")
  printf '| %6s | %9.1f | %9.1f |\n' "$1" "$(echo "$rss / 1024" | bc -l)" "$(echo "$kb / 1024" | bc -l)"
}

echo "soak: level $level for $minutes min, folder $work"
echo "| minute | RSS (MB) | anon (MB) |"
echo "|--------|----------|-----------|"
keys=(w a s d w w shift+w g q e r v space Return)
start=$(date +%s)
sample 0
next=60
while :; do
  now=$(( $(date +%s) - start ))
  if (( now >= next )); then sample $(( next / 60 )); next=$(( next + 60 )); fi
  (( now >= minutes * 60 )) && break
  kill -0 "$game" 2>/dev/null || { echo "the game ended early:" >&2; tail -20 "$work/game.out" >&2; exit 1; }
  xdotool windowfocus "$window" 2>/dev/null || true
  case $(( RANDOM % 4 )) in
    0) k=${keys[RANDOM % ${#keys[@]}]}; xdotool keydown "$k"; sleep 0.$(( RANDOM % 5 + 1 )); xdotool keyup "$k" ;;
    1) xdotool mousemove_relative -- $(( RANDOM % 200 - 100 )) $(( RANDOM % 60 - 30 )) ;;
    2) xdotool mousemove --window "$window" $(( RANDOM % 1280 )) $(( RANDOM % 720 )) mousedown 1; sleep 0.2; xdotool mouseup 1 ;;
    3) sleep 0.1 ;;
  esac
done
echo "log: $XDG_STATE_HOME/korval/korval.log ($(grep -c ' error: ' "$XDG_STATE_HOME/korval/korval.log" 2>/dev/null || true) error lines)"
