#!/usr/bin/env bash
# Checks that a change leaves the game's results as they were: builds two revisions (Release), plays the same
# scripted headless runs on each with fixed seeds and compares every save key and label at the end.
#
#   tools/same-results/compare.sh [BASE [CHANGED]]    BASE defaults to main, CHANGED to the working tree.
#
# The runs: "auto" presses every automatic upgrade a fresh game can reach (an hour, seeds 1-2); "idle" is a fresh
# game left alone (15 minutes, seeds 1-4); "dev" uses the developer panel for resources, five aircraft bursts and the
# automatic upgrades (5 minutes, seeds 1-3). Only `tuichutime`, the wall-clock time of quitting, is ignored.
# Prints each run's speed (game seconds per wall second) for both sides, then SAME or the runs that differ.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
here="$root/tools/same-results"
base="${1:-main}"
changed="${2:-}"
work="$(mktemp -d /tmp/same-results.XXXXXX)"
trap 'for src in "$work/base-src" "$work/changed-src"; do git -C "$root" worktree remove --force "$src" >/dev/null 2>&1 || true; done' EXIT

build() { # revision-or-empty, output folder
  local src="$root"
  if [ -n "$1" ]; then
    src="$work/$(basename "$2")-src"
    git -C "$root" worktree add --detach "$src" "$1" >/dev/null 2>&1
  fi
  dotnet build "$src/src/Barrage.Desktop" -c Release -o "$2" -v quiet -nologo >/dev/null
}

play() { # binaries, dump folder
  mkdir -p "$2"
  local pids=()
  for run in "auto 1 3600" "auto 2 3600" "idle 1 900" "idle 2 900" "idle 3 900" "idle 4 900" "dev 1 300" "dev 2 300" "dev 3 300"; do
    set -- "$1" "$2" $run
    # Each run in a folder of its own: the game keeps its settings and log beside the save.
    mkdir -p "$2/$3-$4"
    local args=(--headless --seconds "$5" --seed "$4" --save "$2/$3-$4/save.db" --dump "$2/$3-$4.json")
    [ "$3" != idle ] && args+=(--script "$here/$3.txt")
    ("$1/Barrage.Desktop" "${args[@]}" >"$2/$3-$4.log" 2>&1) &
    pids+=($!)
  done
  wait "${pids[@]}"
}

normalised() {
  python3 -c 'import json,sys; d=json.load(open(sys.argv[1])); d["store"].pop("tuichutime",None); print(json.dumps(d,sort_keys=True,ensure_ascii=False,indent=0))' "$1"
}

build "$base" "$work/base"
if [ -n "$changed" ]; then
  git -C "$root" worktree add --detach "$work/changed-src" "$changed" >/dev/null 2>&1
  dotnet build "$work/changed-src/src/Barrage.Desktop" -c Release -o "$work/changed" -v quiet -nologo >/dev/null
  git -C "$root" worktree remove --force "$work/changed-src" >/dev/null 2>&1 || true
else
  build "" "$work/changed"
fi
git -C "$root" worktree remove --force "$work/base-src" >/dev/null 2>&1 || true

play "$work/base" "$work/base-runs"
play "$work/changed" "$work/changed-runs"

same=1
for dump in "$work"/base-runs/*.json; do
  name="$(basename "$dump" .json)"
  printf '%-7s base: %s\n        changed: %s\n' "$name" \
    "$(grep -o '([0-9.]* game s per wall s)' "$work/base-runs/$name.log")" \
    "$(grep -o '([0-9.]* game s per wall s)' "$work/changed-runs/$name.log")"
  if ! diff <(normalised "$dump") <(normalised "$work/changed-runs/$name.json") >"$work/$name.diff"; then
    echo "DIFFERENT: $name (see $work/$name.diff)"
    same=0
  fi
done
[ "$same" = 1 ] && echo SAME || exit 1
