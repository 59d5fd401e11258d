#!/usr/bin/env bash
# Window frame costs: the game on a screen against a bare raylib loop replaying exactly the draw
# calls the game made there, in turn, under Xvfb with Mesa's software renderer. Prints, per screen,
# the medians over the rounds and the game's ratio to the bare loop.
#   bench/window-bench.sh [ROUNDS] [FRAMES] [SCREEN...]   (screens: fight levelup map200 map1000 bag)
# The launch is timed after the screens, in alternating rounds of the game and a bare window;
# "start" as the only screen times the launch alone.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-3}
frames=${2:-300}
shift $(( $# > 2 ? 2 : $# )) || true
screens=("$@")
((${#screens[@]})) || screens=(fight levelup map200 map1000)
[[ "${screens[*]}" == start ]] && screens=()

dotnet build -c Release bench/Mazewalk.Benchmarks -v q -nologo >/dev/null
exe=bench/Mazewalk.Benchmarks/bin/Release/net10.0/Mazewalk.Benchmarks
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

run() { xvfb-run -a -s "-screen 0 1280x1024x24" "$exe" window "$@" 2>/dev/null | grep '^{'; }

for screen in "${screens[@]+"${screens[@]}"}"; do
    for ((i = 1; i <= rounds; i++)); do
        run game "$screen" "$work/$screen.json" "$frames" >>"$work/$screen.game"
        run bare "$work/$screen.json" "$frames" >>"$work/$screen.bare"
    done
done

for ((i = 1; i <= rounds; i++)); do
    # The saved fight is written before the launch, as a player's save is on disk before theirs.
    "$exe" window start-save "$work/start-data-$i"
    run start "$work/start-data-$i" >>"$work/start.game"
    run bare-start >>"$work/start.bare"
done

python3 - "$work" "${screens[@]+"${screens[@]}"}" <<'PY'
import json, statistics, sys
work, screens = sys.argv[1], sys.argv[2:]
def load(path): return [json.loads(l) for l in open(path)]
def med(rows, key): return statistics.median(r[key] for r in rows if r.get(key) is not None)
if screens: print(f"{'screen':10} {'game ms':>8} {'bare ms':>8} {'ratio':>6}   {'KB/frame':>8}  {'RSS game/bare MB':>17}  {'opening ms':>10}  {'first game frame s / bare first frame s':>20}")
for s in screens:
    g, b = load(f"{work}/{s}.game"), load(f"{work}/{s}.bare")
    gm, bm = med(g, "mainThreadMs"), med(b, "mainThreadMs")
    ratios = [x["mainThreadMs"] / y["mainThreadMs"] for x, y in zip(g, b)]
    opening = med(g, "openingMs") if any(r.get("openingMs") for r in g) else float("nan")
    opening_cpu = med(g, "openingMainThreadMs") if any(r.get("openingMainThreadMs") for r in g) else float("nan")
    print(f"{s:10} {gm:8.2f} {bm:8.2f} {gm/bm:6.2f}   {med(g,'bytesPerFrame')/1024:8.1f}  {med(g,'rssMb'):7.0f} / {med(b,'rssMb'):5.0f} ={med(g,'rssMb')/med(b,'rssMb'):5.2f}  {opening:10.1f}  {med(g,'firstGameFrameS'):.2f} / {med(b,'firstFrameS'):.2f}"
          f"   (rounds {', '.join(f'{r:.2f}' for r in ratios)})")
    if opening == opening:
        print(f"{'':10} opening frame: {opening:.1f} ms wall clock, {opening_cpu:.1f} ms of the main thread's CPU; a drawn frame there takes {med(g, 'wallMs'):.1f} ms wall clock (the bare loop's {med(b, 'wallMs'):.1f})")
    if any("keptCpuMs" in r for r in g):
        d, k = med(g, "drawnCpuMs"), med(g, "keptCpuMs")
        print(f"{'':10} still screen: {k:.2f} ms CPU a frame kept against {d:.2f} ms drawn = {k/d:.3f}, frames kept {med(g, 'framesKept'):.0f}")
    if any("idleCpuMs" in r for r in g):
        i = med(g, "idleCpuMs")
        print(f"{'':10} idle screen (time passing): {i:.2f} ms CPU a frame against {d:.2f} ms drawn = {i/d:.3f}, frames kept {med(g, 'idleFramesKept'):.0f}")
g, b = load(f"{work}/start.game"), load(f"{work}/start.bare")
first, skill, bare = med(g, "firstGameFrameS"), med(g, "firstSkillS"), med(b, "firstFrameS")
print(f"start: first game-scene frame {first:.2f} s, first skill {skill:.2f} s; bare window's first frame {bare:.2f} s;"
      f" ratio to bare + 1.2 s loading animation {first / (bare + 1.2):.2f}"
      f"   (rounds {', '.join(f'{x:.2f}' for x in (r['firstGameFrameS'] for r in g))} / {', '.join(f'{x:.2f}' for x in (r['firstFrameS'] for r in b))})")
PY
