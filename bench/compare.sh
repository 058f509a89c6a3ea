#!/usr/bin/env bash
# Runs the game's --stats beside the raw baselines, in turn, under one Xvfb server, and prints the
# ratios the performance targets are stated in. Usage:
#   bench/compare.sh [--rounds N] [--window WxH] [--fullscreen] [--no-build] [--keep DIR]
# Every figure is a median over the rounds; each round runs the game and its baseline back to back,
# so a ratio holds even when the shared machine's speed drifts.
set -euo pipefail
self="$(cd "$(dirname "$0")" && pwd)/$(basename "$0")"
cd "$(dirname "$self")/.."

rounds=3
window=""
fullscreen=""
build=1
keep=""
while [ $# -gt 0 ]; do
  case "$1" in
    --rounds) rounds="$2"; shift 2 ;;
    --window) window="$2"; shift 2 ;;
    --fullscreen) fullscreen=1; shift ;;
    --no-build) build=""; shift ;;
    --keep) keep="$2"; shift 2 ;;
    *) echo "usage: bench/compare.sh [--rounds N] [--window WxH] [--fullscreen] [--no-build] [--keep DIR]" >&2; exit 2 ;;
  esac
done

if [ -n "$build" ]; then
  for project in src/Pinfall.Desktop bench/Pinfall.RawScene bench/Pinfall.Bench; do
    dotnet build "$project" -c Release -v q -nologo >/dev/null
  done
fi

game=src/Pinfall.Desktop/bin/Release/net10.0/Pinfall.Desktop
raw=bench/Pinfall.RawScene/bin/Release/net10.0/Pinfall.RawScene
rack=bench/Pinfall.Bench/bin/Release/net10.0/Pinfall.Bench
out=${keep:-$(mktemp -d)}
mkdir -p "$out"
font=$(fc-match -f '%{file}' 'sans:lang=en' 2>/dev/null || true)

# The same window for both programs; the game learns it from --window/--fullscreen when it has them.
game_window=() raw_window=()
if [ -n "$window" ]; then
  game_window+=(--window "$window"); raw_window+=(--window "$window")
fi
if [ -n "$fullscreen" ]; then
  game_window+=(--fullscreen); raw_window+=(--fullscreen)
fi
if [ ${#game_window[@]} -gt 0 ] && ! "$game" --help 2>/dev/null | grep -q -- "--window"; then
  echo "compare: this build of the game has no --window/--fullscreen; both run at the default size" >&2
  game_window=() raw_window=()
fi

# Seconds of processor time a process has used so far (all threads), from /proc.
cpu_of() { awk -v hz="$(getconf CLK_TCK)" '{ print ($14 + $15) / hz }' "/proc/$1/stat" 2>/dev/null || echo 0; }

# One round, run inside the Xvfb session: start-up, a menu at rest, play, each beside its baseline.
round() {
  local r=$1 prefs
  prefs=$(mktemp -u "$out/prefs-XXXX.json")
  "$raw" --bare > "$out/bare-$r.json"
  "$game" "${game_window[@]}" --frames 3 --stats --prefs "$prefs-start" --log "$out/start-$r.log" 2>/dev/null | tail -1 > "$out/start-$r.json"

  # The menu at rest: processor time over 4 s once the loading screen and the day's wheel (which
  # opens by itself on a first start) have gone; then the wheel left waiting, for comparison.
  "$game" "${game_window[@]}" --seconds 11 --stats --prefs "$prefs-idle" --log "$out/idle-$r.log" \
    --script "4.5 tap RoulettePopup/CloseUIButton" > "$out/idle-$r.out" 2>/dev/null &
  local pid=$! a b
  sleep 6; a=$(cpu_of $pid); sleep 4; b=$(cpu_of $pid)
  wait $pid || true
  tail -1 "$out/idle-$r.out" > "$out/idle-$r.json"
  awk -v a="$a" -v b="$b" 'BEGIN { printf "{\"cores\":%.3f}\n", (b - a) / 4 }' > "$out/idlecpu-$r.json"
  "$game" "${game_window[@]}" --seconds 11 --prefs "$prefs-wheel" --log "$out/wheel-$r.log" > /dev/null 2>&1 &
  pid=$!
  sleep 6; a=$(cpu_of $pid); sleep 4; b=$(cpu_of $pid)
  wait $pid || true
  awk -v a="$a" -v b="$b" 'BEGIN { printf "{\"cores\":%.3f}\n", (b - a) / 4 }' > "$out/wheelcpu-$r.json"

  # Play: the bot plays a game (menus included) beside the raw scene for as long.
  "$game" "${game_window[@]}" --autoplay 1 --seconds 30 --stats --prefs "$prefs-play" --log "$out/play-$r.log" 2>/dev/null | tail -1 > "$out/play-$r.json"
  "$raw" "${raw_window[@]}" --seconds 20 ${font:+--font "$font"} > "$out/raw-$r.json"
}

# xvfb-run is a POSIX shell script, which drops exported bash functions: the rounds run in a
# second copy of this script inside the Xvfb session.
if [ "${COMPARE_INNER:-}" = 1 ]; then
  # The first start with empty caches (the game's loading screen, Mesa's shaders) fills them; it is
  # measured apart, and the rounds measure starts as a player has them from the second on.
  "$game" "${game_window[@]}" --frames 3 --stats --prefs "$out/prefs-cold.json" --log "$out/cold-1.log" 2>/dev/null | tail -1 > "$out/cold-1.json"
  for r in $(seq 1 "$rounds"); do round "$r"; done
  exit 0
fi
# The caches are the run's own (the game's and Mesa's), so every run of the bench starts from empty ones.
export XDG_CACHE_HOME="$out/cache"
args=(--rounds "$rounds" --no-build --keep "$out")
[ -n "$window" ] && args+=(--window "$window")
[ -n "$fullscreen" ] && args+=(--fullscreen)
COMPARE_INNER=1 xvfb-run -a -s "-screen 0 1920x1080x24" bash "$self" "${args[@]}"

# Physics and headless speed need no display.
for r in $(seq 1 "$rounds"); do
  "$rack" rack 30 > "$out/rack-$r.json"
  "$game" --headless --autoplay 1 --test-mode --stats --log "$out/headless-$r.log" 2>/dev/null | tail -1 > "$out/headless-$r.json"
done

# The shot lab's lines, once each (a seeded lab run repeats exactly), side by side: the pocket,
# head-on, the corner pins (10 pin's side, then the 7 pin's, mirrored about the rack's centre)
# and the gutter on either side. A change to the physics should move these by noise only.
lab_lines=(
  "pocket --lab 200 --lab-from -0.691 --lab-to -0.691 --lab-spread 0.1"
  "head-on --lab 100 --lab-from -0.341 --lab-to -0.341 --lab-spread 0.1"
  "edge-10 --lab 100 --lab-from -2.341 --lab-to -2.541 --lab-spread 0.1"
  "edge-7 --lab 100 --lab-from 1.659 --lab-to 1.859 --lab-spread 0.1"
  "gutter-left --lab 50 --lab-from -2.35 --lab-to -5 --lab-spread 0.05"
  "gutter-right --lab 50 --lab-from 2.35 --lab-to 5 --lab-spread 0.05"
)
for entry in "${lab_lines[@]}"; do
  read -r name args <<< "$entry"
  # shellcheck disable=SC2086 # the options are meant to split
  "$game" --seed 1 $args --log "$out/lab-$name.log" 2>/dev/null | tail -1 > "$out/lab-$name.json" &
done
wait

python3 - "$out" "$rounds" "${lab_lines[@]%% *}" <<'PY'
import json, statistics, sys
out, rounds = sys.argv[1], int(sys.argv[2])
def load(kind):
    rows = []
    for r in range(1, rounds + 1):
        try:
            rows.append(json.load(open(f"{out}/{kind}-{r}.json")))
        except (OSError, ValueError):
            pass
    return rows
def med(rows, f):
    values = [f(x) for x in rows]
    return statistics.median(values) if values else float("nan")
bare, start, idle, idlecpu, wheelcpu, play, raw, rack, headless = (load(k) for k in ("bare", "start", "idle", "idlecpu", "wheelcpu", "play", "raw", "rack", "headless"))
def ratio(a, b): return a / b if b else float("nan")
def line(name, value, target, ok):
    print(f"{name:<34} {value:<44} target {target:<12} {'ok' if ok else 'MISSED'}")
first, bare_first = med(start, lambda x: x["firstFrameSeconds"]), med(bare, lambda x: x["firstFrameSeconds"])
# Each round's start beside its own bare window, as the rounds are run for.
start_ratio = statistics.median([ratio(s["firstFrameSeconds"], b["firstFrameSeconds"]) for s, b in zip(start, bare)]) if start and bare else float("nan")
line("start: first frame", f"{first:.3f} s vs bare window {bare_first:.3f} s = {start_ratio:.2f}x", "<= 1.5x", start_ratio <= 1.5)
cold = load("cold")[:1]
if cold:
    line("start: empty caches", f"{cold[0]['firstFrameSeconds']:.3f} s = {ratio(cold[0]['firstFrameSeconds'], bare_first):.2f}x", "", True)
cores = med(idlecpu, lambda x: x["cores"])
line("menu at rest: cores", f"{cores:.2f}", "< 1", cores < 1)
wheel = med(wheelcpu, lambda x: x["cores"])
line("wheel waiting: cores", f"{wheel:.2f}", "", True)
worst = max((x.get("worstFrameMs", x["periodMs"]["max"]) for x in play + idle), default=float("nan"))
line("worst frame after 1 s (play, menu)", f"{worst:.1f} ms", "< 50 ms", worst < 50)
p50, p99 = med(play, lambda x: x["frameMs"]["p50"]), med(play, lambda x: x["frameMs"]["p99"])
r50, r99 = med(raw, lambda x: x["frameMs"]["p50"]), med(raw, lambda x: x["frameMs"]["p99"])
line("play frame p50", f"{p50:.2f} ms vs raw {r50:.2f} ms = {ratio(p50, r50):.2f}x", "", True)
line("play frame p99", f"{p99:.2f} ms vs raw {r99:.2f} ms = {ratio(p99, r99):.2f}x", "<= 0.7x", ratio(p99, r99) <= 0.7)
fps, raw_fps = med(play, lambda x: x["fps"]), med(raw, lambda x: x["fps"])
line("play fps", f"{fps:.1f} vs raw {raw_fps:.1f}", ">= 89", fps >= 89)
pc, rc = med(play, lambda x: x.get("cpuCores", 0)), med(raw, lambda x: x["cpuCores"])
line("play cores", f"{pc:.2f} vs raw {rc:.2f} = {ratio(pc, rc):.2f}x", "", True)
s99, raw99 = med(rack, lambda x: x["game"]["p99"]), med(rack, lambda x: x["raw"]["p99"])
s50, raw50 = med(rack, lambda x: x["game"]["p50"]), med(rack, lambda x: x["raw"]["p50"])
line("physics step p50, pins flying", f"{s50:.3f} ms vs raw Jitter2 {raw50:.3f} ms = {ratio(s50, raw50):.2f}x", "", True)
line("physics step p99, pins flying", f"{s99:.3f} ms vs raw Jitter2 {raw99:.3f} ms = {ratio(s99, raw99):.2f}x", "< 1 ms", s99 < 1)
rest50, rawRest50 = med(rack, lambda x: x["rest"]["game"]["p50"]), med(rack, lambda x: x["rest"]["raw"]["p50"])
line("physics step p50, at rest", f"{rest50:.3f} ms vs raw Jitter2 {rawRest50:.3f} ms = {ratio(rest50, rawRest50):.2f}x", "", True)
speed = med(headless, lambda x: x["frames"] / 90 / x["wallSeconds"])
line("headless autoplay, test mode", f"{speed:.0f}x real time", ">= 150x", speed >= 150)
for name in sys.argv[3:]:
    try:
        x = json.load(open(f"{out}/lab-{name}.json"))
    except (OSError, ValueError):
        print(f"lab {name:<30} (no summary)")
        continue
    print(f"lab {name:<30} {x['strikes']}/{x['shots']} strikes, {x['meanPins']:.2f} pins, {x['splits']} splits, "
          f"{x['gutters']} gutters, {x['noContact']} misses, {x['escaped']} escaped, settled in {x['maxSettleSeconds']:.2f} s")
print(f"(figures: medians of {rounds} rounds; lab lines seeded with 1; raw files in {out})")
PY
