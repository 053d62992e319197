#!/usr/bin/env python3
"""Writes content/audio: every effect, both tunes and the bank that lists them. Needs numpy and oggenc."""
import json
import subprocess
from pathlib import Path

from effects import DIALOG, PLAY
from synth import RATE, scaled
from tunes import TUNES

CONTENT = Path(__file__).resolve().parents[2] / "content"
TUNE_PEAK = 0.2
# Sounds that come in showers are varied in pitch.
VARIED = {"Bucket_Bounce", "Bucket_Plop", "Bubble_Hit", "Wall_Bounce", "Shoot_Bubble", "Ice_Break", "Wood_Break"}


def write(path, wave, peak):
    (CONTENT / path).parent.mkdir(parents=True, exist_ok=True)
    samples = (scaled(wave, peak) * 32767).astype("<i2").tobytes()
    options = f"--quiet --raw --raw-chan=1 --raw-rate={RATE} --quality=4 --serial=1".split()
    subprocess.run(["oggenc", *options, "--output", CONTENT / path, "-"], input=samples, check=True)
    return path


events = {
    f"Sfx_{name}": {
        "File": write(f"audio/effects/{name}.ogg", wave, peak),
        "Group": group,
        "Seconds": round(len(wave) / RATE, 3),
        "PitchSpread": 0.18 if name in VARIED else 0,
    }
    for group, effects in {"Audio_PlaySceneSfx": PLAY, "Audio_DialogSfx": DIALOG}.items()
    for name, (wave, peak) in effects.items()
}
tunes = {f"Music_{name}": write(f"audio/tunes/{name}.ogg", wave, TUNE_PEAK) for name, wave in TUNES.items()}
(CONTENT / "audio/bank.json").write_text(json.dumps({"Events": events, "Tunes": tunes}, indent=2) + "\n")
