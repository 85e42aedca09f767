#!/usr/bin/env bash
# Writes resources/play.mp4, the two-second studio card: the studio's mark bobs up out of white, and fades back into it.
# It needs Debian's librsvg2-bin and ffmpeg. The game plays Motion-JPEG only.
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
trap 'rm -r "$work"' EXIT

rsvg-convert --width 380 resources/Art/frontend/studio_logo.svg > "$work/mark.png"
ffmpeg -v error -y -f lavfi -i color=white:s=720x720:r=30:d=2 -loop 1 -framerate 30 -i "$work/mark.png" -filter_complex "
  [1]format=rgba,rotate='0.16*exp(-2.2*t)*sin(7*t)':c=none,fade=in:d=0.35:alpha=1,fade=out:st=1.7:d=0.25:alpha=1[mark];
  [0][mark]overlay=x=(W-w)/2:y='(H-h)/2+120*exp(-4*t)*cos(7*t)':shortest=1:format=rgb" \
  -c:v mjpeg -pix_fmt yuvj420p -q:v 6 -fflags +bitexact -flags +bitexact resources/play.mp4
