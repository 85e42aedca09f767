"""Arranges a tune, has fluidsynth play it, and cuts one lap that loops without a seam."""
import random
import re
import struct
import subprocess
import tempfile
from pathlib import Path

import numpy as np

from scores import FLUTE
from synth import RATE, key_of

SOUND_FONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
TICKS_PER_SECOND = 1000
LOUDNESS = 0.055
QUALITIES = {"": (0, 4, 7), "m": (0, 3, 7), "7": (0, 4, 7, 10)}

# Part: MIDI channel, program, volume, pan. The melody's program comes from the form.
PARTS = {
    "melody": (0, 0, 104, 60), "thirds": (1, 12, 78, 44), "strum": (2, 24, 76, 88), "bass": (3, 32, 92, 64),
    "ripple": (4, 12, 66, 32), "pad": (5, 89, 44, 64), "drums": (9, 0, 66, 72),
}


def chord_keys(chord, lowest, highest):
    root, quality = re.fullmatch(r"([A-G][b#]?)(m|7|)", chord).groups()
    tones = {(key_of(root + "0") + step) % 12 for step in QUALITIES[quality]}
    return [key for key in range(lowest, highest) if key % 12 in tones], 36 + key_of(root + "0") % 12


def bar_notes(tune, bar, parts):
    """Yields (part, start and length in eighths, key, velocity)."""
    chord, melody = (half.strip() for half in bar.split("|"))
    tones, root = chord_keys(chord, 60, 73)
    at = 0
    for note in melody.split():
        pitch, length = note.split(":")
        if pitch != "-":
            yield "melody", at, int(length), key_of(pitch), 92 if at % 2 == 0 else 82
            if "thirds" in parts and int(length) > 1:
                yield "thirds", at, int(length), chord_keys(chord, 48, key_of(pitch) - 2)[0][-1], 76
        at += int(length)
    assert at == 8, bar

    for eighth in range(8):
        if "strum" in parts and tune.strum[eighth] != ".":
            down = tune.strum[eighth] == "D"
            for string, key in enumerate(tones if down else tones[:0:-1]):
                yield "strum", eighth + string * 0.035, 0.85, key, 72 if down else 56
        if "bass" in parts and tune.bass[eighth] != ".":
            yield "bass", eighth, 1.8, root if tune.bass[eighth] == "1" else 36 + (root + 7) % 12, 94 if eighth == 0 else 80
        if "ripple" in parts:
            yield "ripple", eighth, 1, chord_keys(chord, 55, 72)[0][(0, 2, 1, 3, 2, 3, 1, 2)[eighth]], 64
        if "drums" in parts:
            yield from (("drums", eighth, 0.5, key, 76 if hits[eighth] == "X" else 54) for key, hits in tune.drums.items() if hits[eighth] != ".")
    if "pad" in parts:
        yield from (("pad", 0, 7.8, key, 60) for key in tones)


def lap_events(tune):
    """The MIDI messages of one lap with their times in seconds, and the lap's length."""
    hand, eighth = random.Random(tune.tempo), 30 / tune.tempo
    events, bars = [], 0
    for section, lead, parts in tune.form:
        events.append((max(bars * 8 * eighth - 0.02, 0), bytes([0xC0, lead])))
        events.append((bars * 8 * eighth + 0.001, bytes([0xB0, 11, 92 if lead == FLUTE else 127])))  # A held note sounds louder.
        for bar in tune.sections[section]:
            for part, start, length, key, velocity in bar_notes(tune, bar, parts.split()):
                channel = PARTS[part][0]
                time = (bars * 8 + start + tune.swing * (int(start) % 2)) * eighth + hand.uniform(0.002, 0.012)
                events.append((time, bytes([0x90 | channel, key, velocity + hand.randint(-6, 6)])))
                events.append((time + (length - tune.swing) * eighth * 0.92, bytes([0x80 | channel, key, 0])))
            bars += 1
    return events, bars * 8 * eighth


def midi_file(events):
    track, last = b"", 0
    for time, message in sorted(events, key=lambda event: event[0]):
        delta = round(time * TICKS_PER_SECOND) - last
        last += delta
        track += bytes([0x80 | delta >> 7, delta & 0x7F]) + message
    track += b"\x00\xFF\x2F\x00"
    # At the default tempo a quarter note takes half a second.
    return b"MThd" + struct.pack(">IHHH", 6, 0, 1, TICKS_PER_SECOND // 2) + b"MTrk" + struct.pack(">I", len(track)) + track


def render(tune):
    events, seconds = lap_events(tune)
    setup = [(0, bytes(message)) for channel, program, volume, pan in PARTS.values() for message in (
        [0xC0 | channel, program], [0xB0 | channel, 7, volume], [0xB0 | channel, 10, pan], [0xB0 | channel, 91, 12 if program == 32 else 50])]
    with tempfile.TemporaryDirectory() as folder:
        score, sound = Path(folder, "tune.mid"), Path(folder, "tune.raw")
        score.write_bytes(midi_file(setup + events + [(seconds + 5, bytes([0xB0, 123, 0]))]))
        subprocess.run(["fluidsynth", "-niq", "-C0", "-g0.5", f"-r{RATE}", "-T", "raw", "-O", "float", "-F", sound, SOUND_FONT, score], check=True)
        samples = np.fromfile(sound, np.float32).reshape(-1, 2)

    # What still rings after the last bar is laid under the first, as it is heard when the tune comes round.
    length = round(seconds * RATE)
    lap, tail = samples[:length].copy(), samples[length:]
    lap[:len(tail)] += tail
    lap -= lap.mean(axis=0)
    return lap * LOUDNESS / np.sqrt(np.mean(lap ** 2))
