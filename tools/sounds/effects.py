"""Every sound effect, as name: (sound, peak). Tonal ones stay on the C major pentatonic scale, like the tunes."""
from synth import bell, echoed, flutter, glide, hiss, horn, marimba, mix, pluck, run

SCALE = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96]


def pop(pitch=1):
    return mix(glide(380 * pitch, 1150 * pitch, 0.075, 0.028), 0.3 * hiss(0.025, 1500, 6000))


def pops(count):
    return mix(*[(i * 0.055, pop(1.09**i)) for i in range(count)])


def thud(pitch=1):
    return mix(glide(260 * pitch, 120 * pitch, 0.11), 0.25 * hiss(0.03, 400, 2000))


def boom(seconds):
    return mix(glide(150, 42, seconds), 0.9 * hiss(seconds, 60, 700), 0.35 * hiss(seconds / 3, 800, 4500))


def whoosh(seconds, low=500, high=2500):
    return hiss(seconds, low, high, decay=seconds / 2.5, attack=seconds / 3)


def twinkle(notes, step=0.05):
    return echoed(run(bell, notes, step))


def shatter(notes):
    return mix(hiss(0.22, 3000, 9000), 0.45 * run(lambda note: bell(note, 0.22), notes, 0.028))


def chord(instrument, notes, seconds):
    return mix(*[instrument(note, seconds) for note in notes])


def fanfare():
    call = run(lambda note: horn(note, 0.16), [67, 72, 76, 79, 76], 0.13)
    return echoed(mix(call, (0.68, 0.55 * chord(horn, [60, 72, 76, 79, 84], 0.8)), (0.68, 0.5 * twinkle(SCALE[5:]))))


def sigh(notes):
    return echoed(mix(run(lambda note: horn(note, 0.3), notes[:-1], 0.28), (0.28 * len(notes[:-1]), horn(notes[-1], 0.8))))


PLAY = {
    "BlackHole_Absorb": (mix(glide(700, 70, 0.55, 0.35, wobble=0.08), 0.3 * whoosh(0.5, 200, 900)), 0.28),
    "Bucket_Bounce": (mix(marimba(55, 0.14), 0.4 * thud(1.3)), 0.13),
    "Bucket_Plop": (mix(glide(210, 620, 0.11), (0.05, 0.35 * bell(91, 0.25))), 0.17),
    "Destroy_BlackHole": (mix(glide(80, 900, 0.3, 0.3, wobble=0.1), (0.24, boom(0.45))), 0.32),
    "Destroy_Cloud": (whoosh(0.28, 700, 3000), 0.2),
    "DragonFly_Bounce": (marimba(72, 0.25), 0.2),
    **{f"DragonFly_Bounce_{n}": (mix(marimba(SCALE[n - 1], 0.3), 0.3 * pop()), 0.2) for n in range(1, 10)},
    "Extra_Bubble_Hit": (mix(pop(1.3), 0.6 * bell(88, 0.3)), 0.2),
    "Lightning": (mix(flutter(hiss(0.4, 1500, 8000, 0.16), 55), 0.5 * glide(2200, 180, 0.25), (0.06, 0.6 * boom(0.45))), 0.3),
    "Match_Fail": (mix(thud(), 0.4 * marimba(52, 0.2)), 0.2),
    "Match_Success_Few": (mix(pops(3), (0.1, 0.3 * bell(84, 0.4))), 0.27),
    "Match_Success_Medium": (mix(pops(5), (0.1, 0.3 * twinkle([84, 88], 0.08))), 0.29),
    "Match_Success_Large": (mix(pops(8), (0.1, 0.32 * twinkle([84, 88, 91, 96], 0.08))), 0.31),
    "Shield_Break": (mix(0.8 * boom(0.3), shatter([91, 84, 88, 79, 76])), 0.32),
    "Shield_Color": (twinkle([79, 86], 0.07), 0.14),
    "Shoot_Bubble": (mix(glide(170, 520, 0.1), 0.45 * whoosh(0.17), 0.6 * thud(0.8)), 0.25),
    "Wall_Bounce": (glide(330, 560, 0.11, wobble=0.05), 0.18),
    "Wheel_Creak": (flutter(mix(glide(170, 250, 0.35, 0.4), 0.5 * glide(520, 760, 0.35, 0.4)), 34), 0.12),
    "Windmill_Move": (run(lambda note: marimba(note, 0.07), [62, 60, 62, 67], 0.06), 0.15),
    "5_Move_Left": (run(bell, [81, 76, 81, 76], 0.14), 0.22),
    "Small_Explosion": (boom(0.4), 0.32),
    "Generate_Bubble": (mix(flutter(glide(150, 210, 0.14, 0.2), 40), (0.13, pop(0.8))), 0.2),
    "Explosion": (boom(0.85), 0.4),
    "DragonFly_In": (flutter(glide(500, 1100, 0.4, 0.3), 38), 0.1),
    "DragonFly_Out": (flutter(glide(1000, 420, 0.4, 0.3), 38), 0.1),
    "Chameleon_Color": (glide(520, 1040, 0.24, 0.15, wobble=0.12), 0.13),
    "Bubble_Swipe": (mix(0.5 * whoosh(0.15), glide(420, 700, 0.08), (0.08, glide(700, 520, 0.08))), 0.18),
    "Ice_Break": (shatter([93, 88, 96, 91]), 0.2),
    "Wood_Break": (mix(hiss(0.13, 300, 2200), marimba(50, 0.14), (0.06, 0.6 * hiss(0.1, 600, 3000))), 0.28),
    "Fire_Shoot": (mix(flutter(whoosh(0.7, 150, 1500), 26), 0.4 * glide(110, 330, 0.5)), 0.3),
    "Dragon_Fly": (mix(*[(i * 0.17, whoosh(0.18, 180, 900)) for i in range(3)], 0.3 * glide(500, 820, 0.2, wobble=0.06)), 0.22),
    "Get_Star": (twinkle([84, 88, 91, 96]), 0.24),
    "Award_Bubble": (twinkle([88, 93], 0.08), 0.22),
    "Animal_Save": (mix(glide(800, 1400, 0.1), (0.12, glide(950, 1750, 0.16, wobble=0.04)),
                        (0.2, 0.6 * twinkle([88, 91, 96]))), 0.25),
    "Magic_Bottle": (mix(pop(0.6), (0.1, 0.5 * twinkle(SCALE, 0.045))), 0.26),
    "Skill_Assimilate": (mix(glide(300, 1200, 0.6, 0.4, wobble=0.07), 0.6 * twinkle(SCALE[2:8], 0.08)), 0.24),
    "Skill_Burn": (mix(flutter(whoosh(0.8, 200, 2500), 19), (0.25, 0.7 * boom(0.5))), 0.3),
    "Skill_Ice": (mix(0.6 * whoosh(0.7, 3000, 8000), twinkle([96, 93, 91, 88, 86, 84], 0.06)), 0.22),
    "Bubble_Hit": (pop(), 0.2),
    "Collect_Diamon": (twinkle([84, 91, 96], 0.055), 0.22),
    **{f"Combo_{n}": (echoed(run(pluck, SCALE[n - 1 : 2 * n + 1], 0.055)), 0.24) for n in range(1, 5)},
    "Game_Ready": (mix(horn(67, 0.13), (0.16, horn(67, 0.28))), 0.22),
    "Game_Go": (echoed(chord(horn, [72, 76, 79], 0.45)), 0.27),
    "First_Load_Bubble": (mix(glide(240, 660, 0.14), (0.12, 0.7 * marimba(79, 0.2))), 0.2),
}

DIALOG = {
    "Game_Lose": (sigh([67, 64, 62, 57]), 0.25),
    "Game_Lose_2": (echoed(run(marimba, [76, 72, 69, 64], 0.17)), 0.25),
    "Game_Win": (fanfare(), 0.36),
    "Generic_Button_1": (mix(glide(520, 820, 0.06), 0.5 * marimba(79, 0.12)), 0.2),
    "Generic_Button_2": (mix(glide(700, 460, 0.06), 0.5 * marimba(72, 0.12)), 0.2),
    "Win_A_Prize": (mix(twinkle(SCALE[:9], 0.06), (0.55, 0.5 * chord(bell, [84, 88, 91, 96], 0.9))), 0.3),
    "Win_Star_Down": (mix(thud(0.9), 0.3 * hiss(0.25, 4000, 9000)), 0.24),
    **{f"Get_Star_0{n}": (twinkle([note, note + 7, note + 12], 0.04), 0.25) for n, note in enumerate([72, 74, 79], 1)},
    "Show_Dialog": (mix(0.5 * whoosh(0.22), (0.08, glide(400, 800, 0.14))), 0.15),
}
