"""Performs a score, balances its parts by measurement, puts them in a hall and closes the loop."""

from studio import ASSETS, FLOAT, RATE, average_loudness, gain_of, loudest_moment, peak, perform, sox

LOUDNESS = -21
CEILING = -1.5
QUALITY = 2
TAIL_SECONDS = 6

# Where a part of level 0 sits at its loudest, low enough for the sum of all parts not to clip.
PART_LOUDNESS = -32
HALL = ["highpass", 160, "lowpass", 7500, "reverb", "-w", 78, 45, 100, 100, 22, 0]
TONE = ["highpass", 32, "bass", 3, 220, "treble", 2, 5000]
GLUE = ["compand", "0.004,0.2", "6:-80,-80,-24,-24,0,-13", 0, -90, 0.004]


def path_of(score):
    return ASSETS / "music" / f"{score.name}.ogg"


def render(score, scratch):
    score.arrange()
    dry, send = [], []
    for name, part in score.parts.items():
        if not part.notes:
            continue
        played, placed = scratch / f"{name}.wav", scratch / f"{name}-placed.wav"
        perform(part.instrument, part.notes, played, score.expression)
        gain = gain_of(PART_LOUDNESS + part.level - loudest_moment(played, window=0.4))
        sox(played, *FLOAT, placed, "remix", f"1v{gain * (1 - part.pan) ** 0.5}", f"2v{gain * (1 + part.pan) ** 0.5}")
        dry += ["-v", 1, placed]
        send += ["-v", part.hall * 1.6, placed]

    hall, mix, whole = scratch / "hall.wav", scratch / "mix.wav", scratch / "whole.wav"
    frames = round(score.seconds * RATE)
    sox("-m", *send, *FLOAT, hall, "pad", 0, TAIL_SECONDS, *HALL)
    sox("-m", *dry, "-v", 1, hall, *FLOAT, mix, *TONE, *GLUE, "trim", 0, score.seconds + TAIL_SECONDS)
    if score.loops:
        # What rings on past the last bar is laid under the first, so the end runs into the beginning unbroken.
        tail = scratch / "tail.wav"
        sox(mix, *FLOAT, tail, "trim", f"{frames}s", "fade", 0, "-0", 1)
        sox("-m", "-v", 1, mix, "-v", 1, tail, *FLOAT, whole, "trim", 0, f"{frames}s")
    else:
        sox(mix, *FLOAT, whole, "reverse", "silence", 1, 0.01, "-72d", "fade", 0.5, "reverse")

    gain = min(LOUDNESS - average_loudness(whole), CEILING - peak(whole))
    sox(whole, "-C", QUALITY, "--comment", "", path_of(score), "gain", gain)
