"""A very small synthesiser. A sound is a numpy array of samples; pitches are MIDI note numbers."""
import numpy as np

RATE = 44100
# Pure tones above this whistle.
HIGHEST_PARTIAL = 9000
_noise = np.random.default_rng(7)


def hertz(note):
    return 440 * 2 ** ((note - 69) / 12)


def timeline(seconds):
    return np.arange(int(seconds * RATE)) / RATE


def shaped(wave, decay, attack=0.004):
    """Fades in, dies away with the time constant `decay`, and always ends at zero, so that nothing clicks."""
    t = np.arange(len(wave)) / RATE
    return wave * np.minimum(t / attack, 1) * np.exp(-t / decay) * np.minimum((t[-1] - t) / 0.02, 1)


def partials(note, seconds, *overtones, attack=0.004):
    """Each overtone is (frequency ratio, loudness, share of `seconds` as its decay)."""
    t = timeline(seconds)
    return sum(
        loudness * shaped(np.sin(2 * np.pi * hertz(note) * ratio * t), seconds * decay, attack)
        for ratio, loudness, decay in overtones
        if hertz(note) * ratio < HIGHEST_PARTIAL
    )


def marimba(note, seconds=0.45):
    return partials(note, seconds, (1, 1, 0.3), (4, 0.22, 0.07), (9.8, 0.05, 0.03))


def bell(note, seconds=0.7):
    return partials(note, seconds, (1, 1, 0.28), (2, 0.3, 0.2), (3.01, 0.14, 0.12), (5.4, 0.06, 0.06))


def pluck(note, seconds=0.4):
    return partials(note, seconds, *[(n, 1 / n**1.6, 0.35 / n**0.7) for n in range(1, 7)])


def horn(note, seconds=0.3):
    return partials(note, seconds, *[(n, 1 / n**1.3, 1.1) for n in range(1, 7)], attack=0.025)


def pad(note, seconds):
    return partials(note, seconds, (1, 1, 0.7), (1.004, 0.6, 0.7), (2, 0.15, 0.5), attack=0.25)


def glide(start, end, seconds, decay=None, wobble=0):
    """A sine that slides between two frequencies; `wobble` is a vibrato's depth."""
    t = timeline(seconds)
    frequency = start * (end / start) ** (t / seconds) * (1 + wobble * np.sin(2 * np.pi * 22 * t))
    return shaped(np.sin(2 * np.pi * np.cumsum(frequency) / RATE), decay or seconds / 2.5)


def hiss(seconds, low, high, decay=None, attack=0.003):
    """Noise between two frequencies."""
    count = int(seconds * RATE)
    frequency = np.fft.rfftfreq(count, 1 / RATE) + 1
    band = np.fft.rfft(_noise.normal(size=count)) / ((1 + (low / frequency) ** 4) * (1 + (frequency / high) ** 4))
    return shaped(scaled(np.fft.irfft(band, count), 1), decay or seconds / 4, attack)


def flutter(wave, per_second):
    return wave * (0.55 + 0.45 * np.sin(2 * np.pi * per_second * np.arange(len(wave)) / RATE))


def scaled(wave, peak):
    return wave * peak / np.abs(wave).max()


def mix(*parts):
    """Each part is a sound, or (start in seconds, sound)."""
    placed = [(int(part[0] * RATE), part[1]) if isinstance(part, tuple) else (0, part) for part in parts]
    out = np.zeros(max(start + len(wave) for start, wave in placed))
    for start, wave in placed:
        out[start : start + len(wave)] += wave
    return out


def run(instrument, notes, step):
    return mix(*[(i * step, instrument(note)) for i, note in enumerate(notes)])


def echoed(wave, delay=0.11, strength=0.22):
    return mix(wave, (delay, wave * strength), (delay * 2.1, wave * strength**2))
