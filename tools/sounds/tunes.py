"""The two looping tunes. A melody has eight steps to a bar: a note name starts a note, and a dot is a rest."""
import numpy as np
from synth import RATE, bell, echoed, glide, hiss, marimba, mix, pad, pluck

CHORDS = {
    "C": (48, [60, 64, 67]),
    "Dm": (50, [62, 65, 69]),
    "Em": (52, [59, 64, 67]),
    "F": (41, [60, 65, 69]),
    "G": (43, [59, 62, 67]),
    "Am": (45, [60, 64, 69]),
}

MAP = """
C:  E5 . G5 . C6 . . G5   | Am: A5 . . G5 E5 . . .  | F:  F5 . A5 . C6 . A5 .  | G: G5 . . . D5 . . .
C:  E5 . G5 . C6 . . D6   | Am: E6 . . D6 C6 . A5 . | Dm: F5 . A5 . G5 . D5 .  | C: C5 . . . . . . .
F:  A5 . . C6 A5 . G5 F5  | Em: G5 . . . E5 . . .   | Dm: F5 . . A5 F5 . E5 D5 | C: E5 . G5 . C5 . . .
F:  A5 . . C6 D6 . C6 A5  | Em: G5 . . . B5 . G5 .  | Dm: A5 . F5 . D5 . E5 F5 | G: G5 . . . . . D5 .
"""

PLAY = """
C:  C5 . E5 G5 . E5 G5 .  | F:  A5 . A5 G5 . F5 . . | C:  E5 . G5 C6 . G5 E5 . | G: D5 . . G4 . A4 B4 .
C:  C5 . E5 G5 . E5 G5 .  | F:  A5 . C6 A5 . G5 F5 . | G: G5 . D5 F5 . E5 D5 . | C: C5 . . . . . . .
Am: E5 E5 . A5 . . G5 E5  | Em: G5 . . E5 . . . .   | F:  F5 F5 . A5 . . C6 A5 | C: G5 . . E5 . . . .
Am: E5 E5 . A5 . . C6 D6  | Em: E6 . . B5 . G5 . .  | Dm: A5 . F5 A5 . D6 . C6 | G: B5 . G5 . D5 . . .
"""


def note(name):
    return 12 * (int(name[1]) + 1) + "C.D.EF.G.A.B".index(name[0])


def render(score, tempo, leads, lively):
    """Plays the score once for each lead instrument."""
    step = 30 / tempo
    bars = [bar.split(":") for line in score.strip().splitlines() for bar in line.split("|")]
    parts = []
    for index, (lead, (chord, melody)) in enumerate((lead, bar) for lead in leads for bar in bars):
        root, triad = CHORDS[chord.strip()]
        parts += [(index * 8 * step, 0.05 * pad(tone, 9 * step)) for tone in triad]
        for beat, name in enumerate(melody.split()):
            at = (index * 8 + beat + 0.12 * (beat % 2)) * step
            if name != ".":
                parts.append((at, 0.5 * echoed(lead(note(name)), 1.5 * step)))
            if beat % 4 == 0:
                parts.append((at, 0.5 * pluck(root + (7 if beat else 0), 3 * step)))
            parts += [(at, sound) for sound in backing(beat, triad, lively)]
    return looped(mix(*parts), round(len(bars) * len(leads) * 8 * step * RATE))


def backing(beat, triad, lively):
    if not lively:
        return [0.14 * pluck(triad[(0, 1, 2, 1)[beat % 4]], 0.6)]
    shaker = (0.05 if beat % 2 else 0.025) * hiss(0.05, 5000, 10000)
    if beat % 4 == 0:
        return [shaker, 0.35 * glide(120, 50, 0.13)]
    if beat % 4 == 2:
        return [shaker, 0.08 * hiss(0.09, 1200, 4000), *[0.11 * pluck(tone, 0.22) for tone in triad]]
    return [shaker]


def looped(wave, length):
    """What rings on past the end is heard at the start, so the seam is like any other bar line."""
    out = np.array(wave[:length])
    out[: len(wave) - length] += wave[length:]
    return out


TUNES = {
    "Level": render(MAP, 96, [lambda tone: bell(tone, 1.1)], lively=False),
    "GamePlay": render(PLAY, 118, [marimba, lambda tone: 0.8 * bell(tone)], lively=True),
}
