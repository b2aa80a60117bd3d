"""The sources and shapers that effect recipes are layered from. A signal is a list of mono samples."""

import math

from studio import RATE

TAU = 2 * math.pi

# The partials of a struck thing: (ratio to the lowest, strength, share of the ringing time).
BODIES = {
    "blade": [(1, .5, .7), (1.47, .7, 1), (2.09, 1, .8), (2.76, .8, .9), (3.58, .7, .6), (4.41, .5, .5), (5.4, .5, .4), (6.9, .3, .3)],
    "plate": [(1, 1, 1), (1.34, .8, .7), (1.73, .9, .8), (2.33, .7, .6), (2.91, .6, .5), (3.77, .6, .4), (4.9, .4, .3), (6.3, .3, .2)],
    "coin": [(1, .7, 1), (1.68, 1, .8), (2.32, .6, .7), (3.41, .4, .4)],
    "bell": [(.5, .4, 1), (1, 1, .8), (1.19, .5, .6), (1.5, .3, .5), (2, .7, .5), (2.66, .3, .3), (4.1, .2, .2)],
    "glass": [(1, 1, 1), (2.32, .35, .5), (4.25, .15, .3)],
    "wood": [(1, 1, 1), (1.58, .6, .7), (2.57, .55, .5), (3.9, .3, .35), (5.6, .2, .2)],
    "stone": [(1, 1, 1), (1.31, .9, .8), (1.87, .8, .7), (2.45, .7, .5), (3.2, .6, .4), (4.6, .4, .3)],
    "skin": [(1, 1, 1), (1.59, .6, .6), (2.14, .4, .45), (2.3, .3, .4), (2.92, .2, .3)],
}
VOWELS = {"a": (730, 1150, 2450), "e": (530, 1750, 2480), "o": (480, 820, 2500), "u": (330, 750, 2300), "y": (600, 1200, 2400)}
FORMANT_STRENGTHS = (1, 0.55, 0.22)
WAVES = {
    "sine": lambda phase: math.sin(TAU * phase),
    "triangle": lambda phase: 4 * abs((phase + 0.75) % 1 - 0.5) - 1,
    "saw": lambda phase: 2 * (phase % 1) - 1,
}

# A struck thing has fallen by this many nepers (about 50 dB) when its time is up.
FULL_DECAY = 5.8


def glide(points, count):
    """A curve through evenly spaced points, moving by ratio as pitch does."""
    if len(points) == 1:
        return [points[0]] * count
    curve = []
    for index in range(count):
        leg, along = divmod(index / count * (len(points) - 1), 1)
        curve.append(points[int(leg)] * (points[int(leg) + 1] / points[int(leg)]) ** along)
    return curve


def wander(count, rate, random):
    """A smooth random curve between -1 and 1 that turns about `rate` times a second."""
    span = RATE / rate
    turns = [random.uniform(-1, 1) for _ in range(int(count / span) + 2)]
    curve = []
    for index in range(count):
        turn, along = divmod(index / span, 1)
        curve.append(turns[int(turn)] * (1 - along) + turns[int(turn) + 1] * along)
    return curve


def noise(count, random):
    return [random.random() * 2 - 1 for _ in range(count)]


def tone(pitches, wave):
    shape, phase, signal = WAVES[wave], 0, []
    for pitch in pitches:
        signal.append(shape(phase))
        phase += pitch / RATE
    return signal


def ring(count, pitch, body, random):
    signal = [0.0] * count
    for ratio, strength, share in BODIES[body]:
        step = TAU * pitch * ratio * random.uniform(0.992, 1.008) / RATE
        if step < 0.8 * math.pi:
            strength *= random.uniform(0.7, 1.2)
            fall = -FULL_DECAY / (count * share)
            for index in range(min(count, int(count * share * 1.5))):
                signal[index] += strength * math.exp(fall * index) * math.sin(step * index)
    return signal


def pluck(count, pitch, random):
    """A string: a burst of noise running round a loop that dulls it on every turn."""
    period = round(RATE / pitch)
    burst = noise(period + 1, random)
    offset = sum(burst) / len(burst)
    signal = [sample - offset for sample in burst]
    for _ in range(count - len(signal)):
        signal.append(0.497 * (signal[-period] + signal[-period - 1]))
    return signal


def scatter(rates, pitches, body, grain_seconds, random):
    """Many small strikes at random moments: gravel, coins, splinters, sparks."""
    count = len(rates)
    grain = int(grain_seconds * RATE)
    signal = [0.0] * (count + grain)
    at = 0
    while at < count:
        pitch = pitches[at] * 2 ** random.uniform(-0.5, 0.5)
        add(signal, ring(grain, pitch, body, random), at, random.uniform(0.45, 1) ** 2)
        at += 1 + int(RATE / rates[at] * random.uniform(0.2, 1.8))
    return signal


def creak(rates, pitch, random):
    """Wood or rope that sticks and slips: uneven ticks through one resonance."""
    tick = ring(RATE // 50, pitch, "wood", random)
    signal, at = [0.0] * len(rates), 0
    while at < len(rates):
        add(signal, tick, at, random.uniform(0.5, 1))
        at += int(RATE / rates[at] * random.uniform(0.88, 1.12))
    return signal


def throat(pitches, vowels, size, rough, random):
    """A wordless cry: uneven puffs of breath through the resonances of a mouth."""
    source, phase, strength, drift, odd = [], 0, 1, 1, False
    for pitch in pitches:
        phase += pitch * drift / RATE
        if phase >= 1:
            # Every other puff weakens as a voice strains, which is heard as a growl an octave down.
            phase, odd = phase - 1, not odd
            strength = 1 - rough * (0.5 * odd + 0.5 * random.random())
            drift = 1 + (0.015 + 0.1 * rough) * random.uniform(-1, 1)
        source.append(strength * (1 - 2 * phase) + (0.15 + 0.7 * rough) * (1 - phase) * random.uniform(-1, 1))
    signal = [0.12 * sample for sample in resonate(source, [400 / size], "low", 0.7)]
    for formant, weight in enumerate(FORMANT_STRENGTHS):
        path = [VOWELS[vowel][formant] / size for vowel in vowels]
        add(signal, resonate(source, path, "band", 5 + 2 * formant), 0, weight * (1 + formant))
    return signal


def resonate(signal, cutoffs, kind, sharpness):
    """A state-variable filter (low, high or band) whose cutoff may glide."""
    block = 32
    curve = glide(cutoffs, len(signal) // block + 1)
    damping, band_state, low_state, output = 1 / sharpness, 0, 0, []
    from_input, from_band, from_low = {"low": (0, 0, 1), "band": (0, damping, 0), "high": (1, -damping, -1)}[kind]
    for index, cutoff in enumerate(curve):
        warp = math.tan(math.pi * min(cutoff, 0.45 * RATE) / RATE)
        scale = 1 / (1 + warp * (warp + damping))
        for sample in signal[index * block:(index + 1) * block]:
            band = scale * (band_state + warp * (sample - low_state))
            low = low_state + warp * band
            band_state, low_state = 2 * band - band_state, 2 * low - low_state
            output.append(from_input * sample + from_band * band + from_low * low)
    return output


def shape(signal, attack_seconds, fall):
    """Rises over the attack, then falls to nothing: 0 holds to the end, 1 is a straight line, 4 is a blow."""
    count, attack = len(signal), max(1, int(attack_seconds * RATE))
    release = max(1, min(count // 8, RATE // 30))
    return [
        sample * min(1, (count - index) / release)
        * ((index / attack) ** 2 if index < attack else (1 - (index - attack) / (count - attack)) ** fall)
        for index, sample in enumerate(signal)
    ]


def saturate(signal, drive):
    return [math.tanh(drive * sample) for sample in normalise(signal)]


def normalise(signal, top=1.0):
    gain = top / (max(map(abs, signal)) or 1)
    return [sample * gain for sample in signal]


def add(signal, layer, at, gain):
    """Mixes a layer into the signal, which grows to hold it."""
    signal.extend([0.0] * (at + len(layer) - len(signal)))
    signal[at:at + len(layer)] = [under + gain * over for under, over in zip(signal[at:at + len(layer)], layer)]
