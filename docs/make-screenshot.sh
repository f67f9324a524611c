#!/bin/sh
# Draws the README's picture: a later run (the town unlocked, the saved horse) in the late afternoon
# light; the cowboy mounts his horse and rides up the street. Under a display or, without one, Xvfb.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
run="dotnet run -c Release --project $here/../src/Dustwater -- --data-dir $data --screenshot $here/screenshot.png --frames 240 --script $here/screenshot.json"
if [ -n "${DISPLAY:-}" ]; then $run; else xvfb-run -a $run; fi
