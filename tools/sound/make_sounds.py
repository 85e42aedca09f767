#!/usr/bin/env python3
"""Writes resources/Sound: the tunes of scores.py and the effects of effects.py.

It needs Debian's python3-numpy, fluidsynth, fluid-soundfont-gm and vorbis-tools.
"""
import subprocess
from pathlib import Path

import numpy as np

import music
from effects import EFFECTS
from scores import TUNES
from synth import RATE

OUT = Path(__file__).resolve().parents[2] / "resources" / "Sound"
HIGHEST_PEAK = 0.7


def levelled(sound, loudness):
    """Scaled so that its loudest twentieth of a second has that level, and cut where it has died away."""
    window = min(RATE // 20, len(sound))
    sound = sound * loudness / np.sqrt(np.convolve(sound ** 2, np.ones(window) / window, "valid").max())
    return sound[:np.nonzero(abs(sound) > 0.0005)[0][-1]]


def write(name, samples, quality):
    samples = samples * min(1, HIGHEST_PEAK / abs(samples).max())
    subprocess.run(
        ["oggenc", "--quiet", "--raw", f"--raw-chan={samples.ndim}", f"--raw-rate={RATE}", f"--quality={quality}", "--serial=1",
         f"--output={OUT / name}.ogg", "-"],
        input=(samples * 32767).round().astype("<i2").tobytes(), check=True)


if __name__ == "__main__":
    for clip, tune in TUNES.items():
        write(clip, music.render(tune), quality=4)
    for clip, (loudness, effect) in EFFECTS.items():
        write(clip, levelled(effect, loudness), quality=5)
