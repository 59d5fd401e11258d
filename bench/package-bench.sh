#!/usr/bin/env bash
# The players' Linux package against the development build and a bare raylib loop compiled ahead of
# time the same way, in turn, under Xvfb. Prints the medians and the package's targets.
#   bench/package-bench.sh [ROUNDS] [FRAMES]
# PACKAGE=ARCHIVE.tar.gz takes a package already made, AOT_BENCH=DIR a benchmark already published.
# Each round: the fight in the development build (JIT), in the window benchmark published as the package is
# (bench/Mazewalk.WindowBench, Native AOT, stripped: the game's code on the bench's harness) and its bare loop replaying the
# game's calls; then the package's own executable launched on a saved fight (its "Start-up:" line,
# its resident memory and CPU in the idle fight, read from /proc), the AOT bare window's first frame
# and the development build's launch. The bag and the map's still-screen figures come from the AOT
# harness (the package is driven by its command line only), once per round.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-5}
frames=${2:-300}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release bench/Mazewalk.Benchmarks -v q -nologo >/dev/null
dev=bench/Mazewalk.Benchmarks/bin/Release/net10.0/Mazewalk.Benchmarks
aot=${AOT_BENCH:-$work/aot}
[[ -n "${AOT_BENCH:-}" ]] || dotnet publish bench/Mazewalk.WindowBench -c Release -r linux-x64 -p:PublishAot=true -p:StripSymbols=true \
    -o "$aot" -v quiet -nologo >/dev/null
aot="$aot/Mazewalk.WindowBench"
archive=${PACKAGE:-}
if [[ -z "$archive" ]]; then
    tools/package.sh "$work/pkg" linux >/dev/null
    archive=$(ls "$work"/pkg/*-linux-x64.tar.gz)
fi
mkdir "$work/unpacked"
tar -C "$work/unpacked" -xzf "$archive"
package=$(ls "$work"/unpacked/*/Mazewalk)

run() { xvfb-run -a -s "-screen 0 1280x1024x24" "$@" 2>/dev/null | grep '^{'; }

# The package on a saved fight: its Start-up line, then VmRSS and the process's CPU (utime + stime)
# over the idle fight from 4 to 7 s after the launch, printed as one line of JSON.
package_launch() {
    "$dev" window start-save "$1"
    xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
        "$0" --data-dir "$1" --verbose --exit-after 8 2>"$1/err" & pid=$!
        cpu() { awk "{print \$14 + \$15}" /proc/$pid/stat; }
        sleep 4; c0=$(cpu); t0=$(date +%s.%N); sleep 3; c1=$(cpu); t1=$(date +%s.%N)
        rss=$(awk "/^VmRSS:/ {print \$2 / 1024}" /proc/$pid/status)
        wait $pid
        first=$(grep -o "first game-scene frame [0-9.]*" "$1/err" | grep -o "[0-9.]*$")
        tick=$(getconf CLK_TCK)
        echo "{\"firstGameFrameS\": $first, \"rssMb\": $rss, \"cpuTicks\": $((c1 - c0)), \"ticksPerSecond\": $tick, \"from\": $t0, \"to\": $t1}"
    ' "$package" "$1"
}

for ((i = 1; i <= rounds; i++)); do
    run "$dev" window game fight "$work/dev.json" "$frames" >>"$work/fight.dev"
    run "$aot" window game fight "$work/aot.json" "$frames" >>"$work/fight.aot"
    run "$aot" window bare "$work/aot.json" "$frames" >>"$work/fight.bare"
    for screen in bag map200; do run "$aot" window game "$screen" "$work/$screen.json" "$frames" >>"$work/$screen.aot"; done
    package_launch "$work/data-$i" >>"$work/start.package"
    run "$aot" window bare-start >>"$work/start.bare"
    "$dev" window start-save "$work/dev-data-$i"
    run "$dev" window start "$work/dev-data-$i" >>"$work/start.dev"
done

python3 - "$work" "$archive" "$package" "$frames" <<'PY'
import json, os, statistics, sys
work, archive, package, frames = sys.argv[1:]
def load(name): return [json.loads(l) for l in open(f"{work}/{name}")]
def med(rows, key): return statistics.median(r[key] for r in rows)
def spread(rows, key): return f"{min(r[key] for r in rows):.2f}–{max(r[key] for r in rows):.2f}"
dev, aot, bare = load("fight.dev"), load("fight.aot"), load("fight.bare")
pkg, bstart, dstart = load("start.package"), load("start.bare"), load("start.dev")
for r in pkg: r["idleCpuPerSecond"] = r["cpuTicks"] / r["ticksPerSecond"] / (r["to"] - r["from"])
def check(ok): return "holds" if ok else "MISSED"

print(f"rounds {len(aot)}, load average before the report {os.getloadavg()[0]:.0f}")
print("fight, main-thread CPU of a drawn frame (ms): "
      f"dev {med(dev,'mainThreadMs'):.2f} ({spread(dev,'mainThreadMs')}), AOT {med(aot,'mainThreadMs'):.2f} ({spread(aot,'mainThreadMs')}), "
      f"AOT bare {med(bare,'mainThreadMs'):.2f} ({spread(bare,'mainThreadMs')})")
ratios = [a["mainThreadMs"] / d["mainThreadMs"] for a, d in zip(aot, dev)]
print(f"  AOT / dev, round by round: {', '.join(f'{r:.2f}' for r in ratios)}; median {statistics.median(ratios):.2f}"
      f"  -> no worse than dev: {check(statistics.median(ratios) <= 1)}")
print(f"  AOT / AOT bare: {med(aot,'mainThreadMs') / med(bare,'mainThreadMs'):.2f}")

prss, arss, brss, drss = med(pkg, "rssMb"), med(aot, "rssMb"), med(bare, "rssMb"), med(dev, "rssMb")
print(f"resident in the fight (MB): package {prss:.1f} ({spread(pkg,'rssMb')}), AOT harness {arss:.1f}, AOT bare {brss:.1f} ({spread(bare,'rssMb')}), dev {drss:.1f} ({spread(dev,'rssMb')})")
print(f"  package / AOT bare {prss/brss:.3f} -> at most 1.05: {check(prss <= 1.05 * brss)}; package / dev {prss/drss:.3f} -> below dev: {check(prss < drss)}")

first, bfirst, dfirst = med(pkg, "firstGameFrameS"), med(bstart, "firstFrameS"), med(dstart, "firstGameFrameS")
print(f"launch to the first game-scene frame (s): package {first:.2f} ({spread(pkg,'firstGameFrameS')}), dev {dfirst:.2f} ({spread(dstart,'firstGameFrameS')}); "
      f"AOT bare window's first frame {bfirst:.2f} ({spread(bstart,'firstFrameS')})")
print(f"  package against bare + 1.2 s + 50 ms = {bfirst + 1.25:.2f} s: {first - bfirst - 1.25:+.2f} s -> {check(first <= bfirst + 1.25)}")

drawn_per_second = med(aot, "drawnCpuMs") * 60 / 1000
print(f"still screen, idle (time passing, kept where unchanged) against drawn every frame, AOT harness, process CPU a frame:")
for name, rows in (("fight", aot), ("bag", load("bag.aot")), ("map200", load("map200.aot"))):
    r = [x["idleCpuMs"] / x["drawnCpuMs"] for x in rows]
    print(f"  {name:7} {statistics.median(r):.3f} ({min(r):.3f}–{max(r):.3f}), frames kept {med(rows,'idleFramesKept'):.0f} of {frames}"
          f" -> at most 0.25: {check(statistics.median(r) <= 0.25)}")
idle = med(pkg, "idleCpuPerSecond")
print(f"  the package's idle fight at 60 frames a second: {idle:.3f} CPU-seconds a second ({spread(pkg,'idleCpuPerSecond')}) against"
      f" {drawn_per_second:.3f} for 60 drawn frames of the AOT harness = {idle / drawn_per_second:.3f}")
size = lambda p: os.path.getsize(p) / 1e6
tree = sum(os.path.getsize(os.path.join(d, f)) for d, _, fs in os.walk(os.path.dirname(package)) for f in fs) / 1e6
print(f"package: archive {size(archive):.1f} MB (goal under 25: {check(size(archive) < 25)}), unpacked {tree:.1f} MB, executable {size(package):.1f} MB")
PY
