#!/usr/bin/env bash
# Renders the drawings in this folder into content/pictures, each at the size that it declares.
# The pictures are committed, so only those who change a drawing need rsvg-convert (librsvg2-bin).
set -euo pipefail
cd "$(dirname "$0")"
for drawing in *.svg; do
  rsvg-convert --stylesheet style.css --output "../../content/pictures/${drawing%.svg}.png" "$drawing"
done
