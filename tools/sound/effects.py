"""Every effect: its clip name, how loud it is beside the others, and its recipe. The more often one is heard, the quieter it is."""
from synth import BELL, PAN, WOOD, boom, breath, crumbs, glide, mix, room, run, sparkle, strike

FAINT, SOFT, PLAIN, BIG = 0.03, 0.065, 0.11, 0.16


def combo(low, high):
    return room(mix(0.5 * glide(300, 700, 0.05), run(f"{low} {high}", 0.045, 0.28), 0.2 * breath(5000, 3500, 0.06)))


def star(pitches):
    return room(mix(0.6 * glide(220, 110, 0.12), run(pitches, 0.03, 0.6, BELL), (0.08, 0.4 * sparkle(5, 0.25))))


def coins(count, gap):
    return mix(*((i * gap, 0.9 ** i * run("A6 E7" if i % 2 else "G6 D7", 0.03, 0.16, BELL)) for i in range(count)))


EFFECTS = {
    # The interface.
    "button_click": (SOFT, mix(strike("G5", 0.07, WOOD), 0.6 * glide(380, 620, 0.05))),
    "play_click": (PLAIN, room(run("G4 C5 G5", 0.06, 0.3, PAN))),
    "popup": (SOFT, mix(glide(260, 640, 0.13, 0.02), 0.4 * breath(700, 2200, 0.16, 0.06), (0.08, 0.5 * strike("E6", 0.16)))),
    "coin": (SOFT, run("A6 E7", 0.05, 0.2, BELL)),
    "buy": (PLAIN, room(mix(coins(5, 0.06), (0.26, run("C6 E6 G6", 0.02, 0.5))))),
    "reward": (PLAIN, room(mix(run("G4 C5 E5 G5", 0.08, 0.3, PAN), (0.34, run("C5 G5 C6 E6", 0.01, 0.9, PAN)), (0.36, sparkle(9, 0.6))))),
    "hiscore": (PLAIN, room(mix(0.8 * boom(140, 0.16), (0.04, sparkle(8, 0.3))))),
    "star": (SOFT, room(run("G6 C7 G7", 0.04, 0.3))),
    "star_c": (SOFT, room(run("E6 A6 E7", 0.05, 0.35, BELL))),
    "star1": (PLAIN, star("C5 G5 C6")),
    "star2": (PLAIN, star("E5 C6 E6")),
    "star3": (PLAIN, star("G5 E6 G6 C7")),

    # The start and end of a stage.
    "clear": (BIG, room(mix(run("C5 E5 G5 C6", 0.1, 0.3, PAN), (0.5, run("G5 A5", 0.1, 0.25, PAN)), (0.72, run("C4 E5 G5 C6", 0.012, 1.1, PAN))))),
    "clear1": (PLAIN, room(mix(run("C6 D6 E6 G6 A6 C7 E7", 0.04, 0.5), 0.4 * breath(1500, 6000, 0.5, 0.2)))),
    "gameover": (PLAIN, room(mix(run("E5 D5 C5", 0.2, 0.4, WOOD), (0.62, run("A3 E4 A4", 0.02, 1, WOOD))))),
    "bonus_time": (PLAIN, room(mix(run("C5 D5 E5 G5 A5 C6 D6 E6", 0.05, 0.25, PAN), (0.42, run("G5 C6 G6", 0.01, 0.7, BELL))))),
    "move_make": (SOFT, mix(glide(500, 1000, 0.08), (0.05, strike("D6", 0.2)))),
    "shuffle": (PLAIN, room(mix(*((i * 0.09, breath(900 + 200 * i, 2200, 0.12, 0.04)) for i in range(6)), run("C5 G5 D5 A5 E5 C6", 0.09, 0.15, WOOD)))),

    # Moves and matches.
    "blockchange": (FAINT, mix(breath(900, 2400, 0.12, 0.04), 0.5 * glide(420, 600, 0.1, 0.02))),
    "drop": (FAINT, strike("C5", 0.045, WOOD)),
    "combo": (SOFT, combo("A4", "D5")),
    "combo1": (SOFT, combo("C5", "G5")),
    "combo2": (SOFT, combo("E5", "A5")),
    "combo3": (SOFT, combo("G5", "D6")),
    "combo4": (SOFT, combo("C6", "G6")),
    "4m": (PLAIN, room(run("E5 G5 C6", 0.05, 0.35))),
    "5m": (PLAIN, room(run("G5 A5 C6 E6", 0.045, 0.4))),
    "6m": (PLAIN, room(mix(run("C5 G5 C6 E6 G6 C7", 0.045, 0.5), (0.2, sparkle(6, 0.3))))),
    "tm": (SOFT, room(mix(0.6 * glide(600, 1400, 0.1), (0.05, strike("A6", 0.25))))),

    # Special pieces and boosters.
    "line": (PLAIN, room(mix(breath(5000, 900, 0.36, 0.03), 0.5 * glide(1600, 400, 0.26), 0.5 * sparkle(5, 0.22)))),
    "bomb": (BIG, room(mix(boom(85, 0.45), (0.06, 0.4 * sparkle(6, 0.26))))),
    "bomb2": (BIG, room(mix(boom(62, 0.8), (0.09, 0.6 * boom(110, 0.4)), (0.12, 0.4 * sparkle(10, 0.5))))),
    "bomb_in": (SOFT, mix(glide(190, 110, 0.14), (0.1, 0.5 * breath(4200, 5200, 1, 0.7)), (0.1, 0.25 * glide(400, 1100, 1, 0.7)))),
    "bomb_on": (PLAIN, mix(glide(300, 1500, 0.12, 0.06), 0.5 * breath(1200, 5000, 0.13, 0.08))),
    "combine": (PLAIN, room(mix(glide(200, 900, 0.5, 0.3, 0.05), 0.5 * breath(500, 4000, 0.5, 0.35), (0.3, run("C6 G6", 0.02, 0.4, BELL))))),
    "butterfly_ready": (SOFT, room(mix(*((i * 0.055, 0.8 * breath(1400, 2000, 0.05, 0.015)) for i in range(7)), 0.7 * run("A5 C6 D6 G6", 0.09, 0.2)))),
    "lightning": (PLAIN, room(mix(crumbs(4200, 9, 0.45), 0.45 * glide(1300, 500, 0.55, 0.01, 0.3, 47), 0.5 * boom(120, 0.3)))),
    "rainbow": (PLAIN, room(mix(run("C5 D5 E5 G5 A5 C6 D6 E6 G6 A6 C7", 0.05, 0.45), 0.5 * breath(1000, 6000, 0.8, 0.4)))),
    "rainbow_rainbow": (BIG, room(mix(
        0.6 * run("C4 G4 C5 D5 E5 G5 A5 C6 D6 E6 G6 A6", 0.05, 0.5), 0.5 * breath(300, 5000, 0.7, 0.55),
        (0.6, boom(55, 1.1)), (0.6, 0.6 * run("C5 G5 E6 C7", 0.01, 1.3, BELL)), (0.7, sparkle(16, 1))))),
    "owl": (PLAIN, room(mix(glide("A4", "G4", 0.2, 0.04), (0.24, glide("A4", "E4", 0.42, 0.05, 0.015, 9))), 0.3)),

    # Creatures and things to collect.
    "bear_jump": (SOFT, glide(240, 620, 0.24, 0.01, 0.09, 26)),
    "bear_destroy": (SOFT, mix(glide(760, 300, 0.2, 0.01, 0.07, 30), 0.4 * breath(1500, 600, 0.1))),
    "bear_goal": (PLAIN, room(mix(glide("E5", "A5", 0.11, 0.02), (0.12, glide("G5", "E6", 0.24, 0.02, 0.02)), (0.15, 0.6 * sparkle(4, 0.2))))),
    "zuruzuro_eat": (SOFT, mix(glide(420, 190, 0.09), (0.11, glide(360, 160, 0.1)), (0.2, 0.6 * glide(200, 480, 0.07)))),
    "zuruzuro_jump": (PLAIN, glide(130, 520, 0.5, 0.02, 0.14, 15)),
    "object_down": (SOFT, room(mix(glide(900, 420, 0.16), (0.12, run("G5 C6", 0.07, 0.3, PAN))))),
    "object_down1": (PLAIN, room(mix(0.6 * glide(700, 260, 0.12), (0.08, run("E5 A5 D6", 0.06, 0.35, PAN))))),
    "holycup_destroy": (SOFT, mix(glide(330, 150, 0.12), crumbs(1100, 3, 0.09), (0.03, 0.4 * strike("D6", 0.14)))),
    "spiral_destroy": (SOFT, mix(glide(900, 240, 0.26, 0.004, 0.2, 34), 0.6 * crumbs(2400, 3, 0.08))),
    "timebomb_ticking": (SOFT, run("E6 C6 E6 C6", 0.15, 0.05, WOOD)),
    "timebomb_destroy": (SOFT, mix(0.8 * breath(3500, 700, 0.26), run("D6 G5", 0.06, 0.2, BELL))),
    "timebomb_explode": (BIG, room(mix(boom(48, 1.1), 0.7 * crumbs(900, 10, 0.6)))),
    "magicbook_color_change": (SOFT, room(mix(glide(600, 1200, 0.3, 0.1, 0.08, 18), (0.16, 0.7 * run("E6 A6", 0.06, 0.2))))),
    "mcolor": (SOFT, room(run("D6 G6 E6 A6", 0.04, 0.22, BELL))),
    "Warp": (FAINT, glide(340, 1250, 0.18, 0.05, 0.1, 38)),

    # Obstacles.
    "w_crush": (SOFT, crumbs(2900, 6, 0.13)),
    "y_crush": (SOFT, mix(crumbs(1000, 7, 0.2), 0.5 * strike("G3", 0.1, WOOD))),
    "ice_crush": (SOFT, room(mix(crumbs(5200, 4, 0.08), sparkle(6, 0.14, "G6 A6 C7 D7 E7 G7")))),
    "cracker_destroy": (SOFT, mix(crumbs(1900, 5, 0.12), 0.6 * strike("A4", 0.05, WOOD))),
    "defense_destroy": (SOFT, mix(glide(210, 100, 0.15), 1.2 * crumbs(1350, 8, 0.24))),
    "defense_destroy1": (SOFT, mix(glide(260, 170, 0.09), 0.8 * crumbs(1500, 3, 0.07))),
    "cage_destroy": (SOFT, mix(crumbs(3400, 3, 0.06), run("A5 E5", 0.04, 0.12, WOOD))),
    "bottle_destroy": (PLAIN, room(mix(glide(280, 820, 0.06), (0.05, strike("E6", 0.35, BELL)), (0.08, sparkle(5, 0.18))))),
    "jam": (FAINT, mix(glide(170, 430, 0.11, 0.01, 0.2, 55), 0.6 * breath(1300, 500, 0.14, 0.02))),
    "icecream_grows": (SOFT, mix(*((i * 0.08, glide(180 + 50 * i, 330 + 70 * i, 0.13, 0.03)) for i in range(3)))),
    "icecream_removed": (SOFT, mix(glide(560, 210, 0.13), 0.7 * breath(1900, 700, 0.17, 0.01))),
    "slate_find": (PLAIN, room(mix(0.7 * breath(240, 420, 0.3, 0.08), (0.12, run("D5 A5 D6", 0.09, 0.7, BELL))))),
    "coinbox_destroy": (SOFT, mix(run("E4 A4", 0.05, 0.12, WOOD), 0.6 * breath(3800, 2600, 0.24, 0.04))),
    "bigJewel_destroy1": (SOFT, mix(glide(310, 140, 0.13), 0.5 * breath(900, 450, 0.14), (0.02, 0.5 * strike("A5", 0.18)))),
    "bigJewel_destroy2": (BIG, room(mix(boom(100, 0.4), (0.05, 0.6 * run("C5 E5 A5 C6 E6", 0.05, 0.5, PAN))))),
    "cre_candy1": (SOFT, room(run("D5 A5", 0.1, 0.5, BELL))),
    "cre_candy2": (SOFT, room(run("G5 D6", 0.1, 0.5, BELL))),
    "cre_candy3": (PLAIN, room(mix(run("A5 D6 E6 A6", 0.07, 0.6, BELL), (0.2, sparkle(7, 0.35))))),
}
