"""The five tunes.

A section is a list of bars, each "chord | notes". A note is a pitch, or "-" for a rest, and its length in eighths.
A tune plays its form in order; each entry names a section, the instrument on the melody, and the parts that accompany it.
All keys hold the C major pentatonic scale, to which the effects are tuned.
"""
from dataclasses import dataclass

# General MIDI programs.
MARIMBA, STEEL_DRUM, FLUTE, KALIMBA = 12, 114, 75, 108


@dataclass
class Tune:
    tempo: int
    sections: dict
    form: list
    strum: str  # One character an eighth: D down, U up, . none.
    bass: str  # 1 the root, 5 the fifth, . none.
    drums: dict  # General MIDI drum key to pattern: X loud, x soft.
    swing: float = 0  # How late the off-beats come, in eighths.


SHAKER, CLAVES, HIGH_BONGO, LOW_BONGO, HIGH_CONGA, LOW_CONGA, WOODBLOCK, TAMBOURINE = 82, 75, 60, 61, 63, 64, 76, 54

_MORNING = [
    "C  | E5:3 G5:3 E5:2", "F  | F5:1 A5:2 G5:1 F5:2 C5:2", "G  | D5:3 G5:3 F5:2", "C  | E5:1 D5:1 C5:4 -:2",
    "Am | E5:3 A5:3 G5:2", "F  | A5:1 C6:2 A5:1 G5:2 F5:2",
]
HARBOUR_MORNING = Tune(
    tempo=108, strum="D.DU.UDU", bass="1..1..5.",
    drums={SHAKER: "XxXxXxXx", CLAVES: "x..x..x.", LOW_CONGA: "x.....x.", HIGH_CONGA: "..x..x.x"},
    sections={
        "call": _MORNING + ["C  | G5:1 F5:1 E5:1 C5:3 E5:2", "G  | D5:6 -:2"],
        "answer": _MORNING + ["G7 | G5:1 F5:2 D5:1 B4:2 D5:2", "C  | C5:6 -:2"],
        "middle": [
            "F  | A5:4 G5:1 A5:1 C6:2", "G  | B5:3 G5:3 D5:2", "Em | G5:4 E5:1 G5:1 B5:2", "Am | A5:3 E5:3 C5:2",
            "Dm | D5:1 E5:1 F5:2 A5:2 F5:2", "C  | E5:1 F5:1 G5:2 C6:2 G5:2", "D7 | F#5:2 A5:2 D5:1 E5:1 F#5:2", "G  | G5:6 -:2",
        ],
    },
    form=[("call", STEEL_DRUM, "strum bass"), ("answer", STEEL_DRUM, "strum bass drums ripple"),
          ("middle", MARIMBA, "strum bass drums pad"), ("answer", STEEL_DRUM, "strum bass drums ripple thirds")])

_GLASS = [
    "F  | -:1 C5:1 F5:1 A5:2 G5:1 F5:2", "Dm | A5:2 F5:1 D5:3 -:2", "Gm | -:1 D5:1 G5:1 Bb5:2 A5:1 G5:2", "C  | G5:2 E5:1 C5:3 -:2",
    "F  | -:1 C5:1 F5:1 A5:2 C6:1 A5:2", "Bb | Bb5:2 A5:1 F5:2 D5:1 F5:2",
]
SEA_GLASS = Tune(
    tempo=98, swing=0.22, strum="D.D..UD.", bass="1...5..5",
    drums={SHAKER: "x.Xxx.Xx", LOW_BONGO: "x.....x.", HIGH_BONGO: "...x...x"},
    sections={
        "call": _GLASS + ["Gm | G5:1 A5:1 Bb5:1 G5:2 F5:1 D5:2", "C  | E5:4 -:4"],
        "answer": _GLASS + ["C7 | G5:1 A5:1 G5:1 E5:2 C5:1 E5:2", "F  | F5:4 -:4"],
        "middle": [
            "Bb | D5:3 F5:1 Bb5:4", "Am | A5:3 E5:1 C5:4", "Gm | Bb4:3 D5:1 G5:2 Bb5:2", "F  | A5:6 -:2",
            "Bb | D5:3 F5:1 Bb5:2 D6:2", "Am | C6:3 A5:1 E5:4", "G7 | D5:2 F5:2 G5:2 B5:2", "C  | C6:2 G5:2 E5:2 -:2",
        ],
    },
    form=[("call", MARIMBA, "strum bass"), ("answer", MARIMBA, "strum bass drums"),
          ("middle", STEEL_DRUM, "ripple bass drums pad"), ("answer", MARIMBA, "strum bass drums thirds")])

_LOTUS = [
    "G  | B4:2 D5:1 E5:1 G5:3 E5:1", "Em | E5:2 D5:1 B4:1 E5:4", "C  | C5:2 E5:1 G5:1 A5:3 G5:1", "D  | F#5:2 E5:1 D5:1 A4:4",
    "G  | B4:2 D5:1 E5:1 G5:2 B5:2", "C  | A5:3 G5:1 E5:2 G5:2",
]
LOTUS_PONDS = Tune(
    tempo=90, strum="D..U.UD.", bass="1..5..1.",
    drums={SHAKER: "x.x.x.xx", WOODBLOCK: "...x..x.", LOW_CONGA: "x......."},
    sections={
        "call": _LOTUS + ["Am | A5:1 G5:1 E5:2 C5:2 E5:2", "D  | D5:6 -:2"],
        "answer": _LOTUS + ["D7 | A5:1 G5:1 F#5:2 D5:2 F#5:2", "G  | G5:6 -:2"],
        "middle": [
            "Em | -:2 G5:1 A5:1 B5:2 G5:2", "Bm | F#5:3 D5:1 B4:4", "C  | -:2 E5:1 G5:1 C6:2 A5:2", "G  | B5:3 G5:1 D5:4",
            "Am | -:2 C5:1 E5:1 A5:2 E5:2", "Em | G5:3 E5:1 B4:4", "C  | C5:2 E5:2 G5:2 E5:2", "D  | F#5:4 D5:2 -:2",
        ],
    },
    form=[("call", KALIMBA, "strum bass pad"), ("answer", MARIMBA, "strum bass drums"),
          ("middle", FLUTE, "ripple bass drums"), ("answer", STEEL_DRUM, "strum ripple bass drums")])

REGATTA = Tune(
    tempo=136, strum="DUDU.UDU", bass="1..51.5.",
    drums={SHAKER: "XxXxXxXx", TAMBOURINE: "..x...x.", HIGH_CONGA: "x..x..xx", LOW_CONGA: ".x..x..."},
    sections={"parade": [
        "C  | C5:1 E5:1 G5:1 C6:2 G5:1 C6:2", "F  | A5:1 C6:1 A5:1 F5:2 A5:1 C6:2", "G  | B5:1 D6:1 B5:1 G5:2 A5:1 B5:2", "C  | C6:3 G5:3 E5:2",
        "Am | A4:1 C5:1 E5:1 A5:2 E5:1 A5:2", "F  | F5:1 A5:1 C6:1 A5:2 G5:1 F5:2", "G7 | D5:1 G5:1 B5:1 D6:2 B5:1 G5:2", "C  | C6:2 G5:1 C6:3 -:2",
    ]},
    form=[("parade", STEEL_DRUM, "strum bass drums ripple thirds")])

LAST_FERRY = Tune(
    tempo=138, strum=".U.U.UDU", bass="1.5.1.5.",
    drums={SHAKER: "XxxxXxxx", WOODBLOCK: "x.x.x.x.", LOW_BONGO: "x..x..x.", HIGH_BONGO: ".....x.x"},
    sections={"chase": [
        "Am | A4:1 C5:1 E5:1 C5:1 A5:2 E5:2", "Am | G5:1 E5:1 D5:1 C5:1 E5:2 -:2", "F  | A4:1 C5:1 F5:1 C5:1 A5:2 F5:2", "G  | G5:1 F5:1 D5:1 B4:1 D5:2 -:2",
        "Am | A4:1 C5:1 E5:1 A5:1 C6:2 A5:2", "Dm | D6:1 A5:1 F5:1 D5:1 F5:2 A5:2", "F  | C6:1 A5:1 F5:1 A5:1 C6:2 A5:2", "E7 | B5:1 G#5:1 E5:1 D5:1 B4:2 -:2",
    ]},
    form=[("chase", MARIMBA, "strum bass drums"), ("chase", STEEL_DRUM, "strum bass drums ripple")])

TUNES = {"intro_bgm": HARBOUR_MORNING, "play_bgm1": SEA_GLASS, "play_bgm2": LOTUS_PONDS, "clear_bgm": REGATTA, "movehurryup": LAST_FERRY}
