"""Measures the rendered files: nothing clipped, nothing out of step with its group, no click where a loop closes."""

from studio import RATE, average_loudness, decode, loudest_moment, peak

HIGHEST_PEAK = -0.3
LOUDNESS_TOLERANCE = 2.5
SHORTEST_MUSIC_LOOP = 60
LOUDEST_ENDING = 0.01

# The step across a loop's seam may be this many times the largest step in the samples around it.
SEAM_TOLERANCE = 1.5
SEAM_SAMPLES = 256


def seam(path):
    worst = 0
    for channel in ("1", "2") if path.parent.name == "music" else ("1",):
        samples = decode(path, "remix", channel)
        sides = (samples[-SEAM_SAMPLES:], samples[:SEAM_SAMPLES])
        usual = max(abs(after - before) for side in sides for before, after in zip(side, side[1:]))
        worst = max(worst, abs(samples[0] - samples[-1]) / max(usual, 1e-4))
    return worst


def measure(path, target, loops):
    """One line of figures for the file, and what is wrong with it."""
    if not path.exists():
        return f"{path.name:36}", ["not rendered"]
    is_music = path.parent.name == "music"
    samples, top = decode(path), peak(path)
    seconds = len(samples) / RATE
    loudness = average_loudness(path) if is_music else loudest_moment(path)
    figures = f"{path.name:36} {seconds:6.2f} s  peak {top:5.1f} dB  loudness {loudness:5.1f} dB ({loudness - target:+.1f})"

    faults = []
    if top > HIGHEST_PEAK:
        faults.append("too near clipping")
    if abs(loudness - target) > LOUDNESS_TOLERANCE:
        faults.append("out of step with its group")
    if loops:
        step = seam(path)
        figures += f"  seam {step:.2f}"
        if step > SEAM_TOLERANCE:
            faults.append("clicks where it loops")
        if is_music and seconds < SHORTEST_MUSIC_LOOP:
            faults.append("too short a loop")
    elif abs(samples[-1]) > LOUDEST_ENDING:
        faults.append("cut off")
    return figures, faults
