"""The few small instruments that the effects are made of. Times are seconds; a pitch is a note name or a frequency."""
import re

import numpy as np

RATE = 44100

# Partials: frequency ratio, level, and how much faster than the fundamental it dies.
GLASS = [(1, 1, 1), (2.01, 0.22, 1.8), (3.02, 0.1, 2.6), (4.97, 0.05, 4)]
BELL = [(1, 1, 1), (2, 0.45, 1.3), (2.76, 0.25, 2), (5.4, 0.08, 3.5)]
WOOD = [(1, 1, 1), (3.93, 0.3, 3.5), (9.2, 0.05, 7)]
PAN = [(1, 1, 1), (2, 0.7, 1.1), (3, 0.3, 1.6), (4.02, 0.12, 2.4)]


def key_of(name):
    letter, accidental, octave = re.fullmatch(r"([A-G])([b#]?)(\d)", name).groups()
    return 12 * (int(octave) + 1) + "C D EF G A B".index(letter) + {"": 0, "#": 1, "b": -1}[accidental]


def hertz(pitch):
    return 440 * 2 ** ((key_of(pitch) - 69) / 12) if isinstance(pitch, str) else pitch


def _time(seconds):
    return np.arange(int(seconds * RATE)) / RATE


def _envelope(seconds, attack, speed=1):
    """Rises for the attack, and has died away at the end."""
    t = _time(seconds)
    return np.minimum(t / attack, 1) ** 2 * np.exp(-5 * speed * np.maximum(t - attack, 0) / (seconds - attack)) * np.minimum((seconds - t) / 0.01, 1)


def _chance(*values):
    return np.random.default_rng([int(value * 1000) for value in values])


def mix(*layers):
    """Adds up sounds, each given alone or as (start, sound)."""
    placed = [(int(layer[0] * RATE), layer[1]) if isinstance(layer, tuple) else (0, layer) for layer in layers]
    total = np.zeros(max(start + len(sound) for start, sound in placed))
    for start, sound in placed:
        total[start:start + len(sound)] += sound
    return total


def strike(pitch, seconds=0.3, body=GLASS):
    t, base = _time(seconds), hertz(pitch)
    return sum(level * np.sin(2 * np.pi * base * ratio * t) * _envelope(seconds, 0.003, speed) for ratio, level, speed in body if base * ratio < 12000)


def run(pitches, gap, seconds=0.3, body=GLASS):
    """Notes one after another; with a gap of nearly nothing, a chord."""
    return mix(*((i * gap, strike(pitch, seconds, body)) for i, pitch in enumerate(pitches.split())))


def glide(start, end, seconds, attack=0.004, wobble=0, rate=20):
    """A soft tone that slides, for bubbles, thumps and voices."""
    t = _time(seconds)
    frequency = np.geomspace(hertz(start), hertz(end), len(t)) * (1 + wobble * np.sin(2 * np.pi * rate * t))
    phase = 2 * np.pi * np.cumsum(frequency) / RATE
    return (np.sin(phase) + 0.18 * np.sin(2 * phase)) * _envelope(seconds, attack, 0.7)


def breath(start, end, seconds, attack=0.003):
    """Noise in a band that slides, for puffs, whooshes and crunches."""
    noise = _chance(start, end, seconds).normal(size=len(_time(seconds)))
    spectrum, frequencies = np.fft.rfft(noise), np.fft.rfftfreq(len(noise), 1 / RATE) + 1
    place, total = np.linspace(0, 7, len(noise)), 0
    for i, centre in enumerate(np.geomspace(start, end, 8)):
        band = np.fft.irfft(spectrum * np.exp(-1.6 * np.log2(frequencies / centre) ** 2), len(noise))
        total = total + band / band.std() * np.maximum(1 - abs(place - i), 0)
    return 0.4 * total * _envelope(seconds, attack, 0.8)


def crumbs(pitch, count, seconds):
    """Something dry breaking."""
    chance = _chance(pitch, count, seconds)
    return mix(*((seconds * (i / count) ** 1.5, 0.8 ** i * breath(pitch * chance.uniform(0.7, 1.4), pitch * 0.7, 0.05)) for i in range(count)))


def sparkle(count, seconds, pitches="C6 D6 E6 G6 A6 C7 D7 E7"):
    """Small pieces of glass falling."""
    chance = _chance(count, seconds)
    return mix(*((seconds * i / count, (0.5 - 0.35 * i / count) * strike(str(chance.choice(pitches.split())), 0.18)) for i in range(count)))


def boom(pitch, seconds):
    return mix(glide(pitch * 2.2, pitch * 0.6, seconds), 0.9 * breath(pitch * 12, pitch * 2, seconds))


def room(sound, wet=0.16, seconds=0.35):
    """A little air around a sound."""
    echo = breath(3000, 1200, seconds, 0.01)
    size = len(sound) + len(echo)
    return mix(sound, wet * np.fft.irfft(np.fft.rfft(sound, size) * np.fft.rfft(echo / np.linalg.norm(echo), size), size) / 2)
