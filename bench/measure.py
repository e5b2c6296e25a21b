#!/usr/bin/env python3
"""Start-up time and peak memory of the game and the checker beside their yardsticks, in one run.

The machine is shared, so every figure is the median of pairs: each pair runs the game (or checker) and
its yardstick one right after the other, in alternating order, and the ratio is taken within the pair.

  python3 bench/measure.py --game PATH --check PATH --bare PATH --hello PATH --adder FILE [--pairs N]
                           [--label NAME --game PATH --check PATH ...]

PATH is an executable (an apphost or a published build). Each --label starts another build to compare
against the same yardsticks in the same run. The game runs on a data folder of its own, started once
before measuring so the figures are those of a player's later starts.
"""
import argparse
import os
import shutil
import statistics
import subprocess
import tempfile
import time

ENV = dict(os.environ, ALSOFT_DRIVERS="null", DOTNET_CLI_TELEMETRY_OPTOUT="1")


def run(cmd):
    """Seconds from spawn to exit and peak resident memory in MiB, of one whole process."""
    start = time.perf_counter()
    proc = subprocess.Popen(cmd, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, env=ENV)
    _, status, usage = os.wait4(proc.pid, 0)
    seconds = time.perf_counter() - start
    if os.waitstatus_to_exitcode(status) not in (0, 1):
        raise SystemExit(f"{cmd[0]} failed with {status}")
    return seconds, usage.ru_maxrss / 1024.0


def pairs(n, a, b, pick):
    """Medians of a, of b and of a/b over n pairs, in alternating order."""
    xs, ys, ratios = [], [], []
    for i in range(n):
        first, second = (a, b) if i % 2 == 0 else (b, a)
        r1, r2 = pick(run(first)), pick(run(second))
        x, y = (r1, r2) if i % 2 == 0 else (r2, r1)
        xs.append(x)
        ys.append(y)
        ratios.append(x / y)
    return statistics.median(xs), statistics.median(ys), statistics.median(ratios)


def main():
    p = argparse.ArgumentParser()
    p.add_argument("--bare", required=True)
    p.add_argument("--hello", required=True)
    p.add_argument("--adder", required=True)
    p.add_argument("--pairs", type=int, default=9)
    p.add_argument("--label", action="append", default=[])
    p.add_argument("--game", action="append", default=[])
    p.add_argument("--check", action="append", default=[])
    args = p.parse_args()
    labels = args.label or ["Gatewise"]
    if not (len(labels) == len(args.game) == len(args.check)):
        raise SystemExit("give one --game and one --check for each --label")

    work = tempfile.mkdtemp(prefix="gatewise-measure-")
    shot = os.path.join(work, "shot.png")
    # A display number of its own (the server picks a free one and says which), so two runs at once never
    # measure on each other's server.
    read_end, write_end = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write_end), "-screen", "0", "1920x1080x24", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, pass_fds=(write_end,))
    os.close(write_end)
    with os.fdopen(read_end) as said:
        display = said.readline().strip()
    if not display:
        raise SystemExit("Xvfb did not start")
    ENV["DISPLAY"] = ":" + display
    try:
        bare1 = [args.bare, "--screenshot", shot, "--frames", "1"]
        bare60 = [args.bare, "--screenshot", shot, "--frames", "60"]
        hello = [args.hello]
        rows = []
        for label, game, check in zip(labels, args.game, args.check):
            data = os.path.join(work, label.replace(" ", "_"))
            base = [game, "--data-dir", data, "--screenshot", shot]
            run(base + ["--frames", "1"])  # the first start of this data folder, not measured
            adder = base + ["--frames", "60", "--level", "Bit8Adder", "--archive", args.adder]
            checker = [check, "Bit8Adder", "--file", args.adder]
            rows.append((label, "cold start to the first frame and exit",
                         pairs(args.pairs, base + ["--frames", "1"], bare1, lambda r: r[0]), "s"))
            rows.append((label, "peak memory, start screen (60 frames)",
                         pairs(args.pairs, base + ["--frames", "60"], bare60, lambda r: r[1]), "MiB"))
            rows.append((label, "peak memory, 8-bit adder level (60 frames)",
                         pairs(args.pairs, adder, bare60, lambda r: r[1]), "MiB"))
            rows.append((label, "checker, passing 8-bit adder",
                         pairs(args.pairs, checker, hello, lambda r: r[0]), "s"))
        print(f"medians of {args.pairs} pairs; yardsticks: bare MonoGame window, .NET hello-world")
        print("| build | measure | value | yardstick | ratio |")
        print("|---|---|---|---|---|")
        for label, what, (x, y, ratio), unit in rows:
            fmt = "{:.3f} s" if unit == "s" else "{:.0f} MiB"
            print(f"| {label} | {what} | {fmt.format(x)} | {fmt.format(y)} | {ratio:.2f}x |")
    finally:
        xvfb.terminate()
        xvfb.wait()
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    main()
