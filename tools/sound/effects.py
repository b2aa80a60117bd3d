"""Reads effect recipes (explained in README.md) and renders their takes, levelled to their group."""

import math
import random
from array import array
from dataclasses import dataclass, field

import synth
from studio import ASSETS, DRUMS, FLOAT, HERE, RATE, RAW, Note, decode, gain_of, key_of, loudest_moment, perform, read_lines, sox

# The loudest moment of each group, in dB. The game plays "soft" sounds at volume 1 to 1.5 (cries, bows) and roars at 3 to 6,
# but "combat" sounds at well under 1.
GROUPS = {
    "touch": -23, "interface": -19, "fanfare": -17, "combat": -18, "soft": -24, "heavy": -15, "magic": -18, "roar": -26, "bed": -24,
}
CEILING = -2
QUALITY = 3
LOOP_OVERLAP = RATE // 4
LAYER_OPTIONS = [
    "at", "level", "attack", "fall", "low", "high", "band", "q", "drive", "flutter", "repeat", "pitch", "wave", "vibrato",
    "body", "rate", "grain", "vowels", "size", "rough", "speed",
]


@dataclass
class Recipe:
    name: str
    group: str
    takes: int
    room: float
    loops: bool
    layers: list = field(default_factory=list)

    def paths(self):
        return [ASSETS / "sounds" / f"{self.name}_{take + 1}.ogg" for take in range(self.takes)]


def read_recipes():
    recipes = {}
    for path in sorted((HERE / "recipes").glob("*.recipes")):
        recipe = None
        for line in read_lines(path):
            if line.text.startswith("sound "):
                (_, name, group, *flags), options = line.split(["takes", "room"])
                if name in recipes or group not in GROUPS:
                    raise line.error(f"'{name}' is defined twice or its group is unknown")
                takes, room = int(options.get("takes", 1)), float(options.get("room", 0.1))
                recipe = recipes[name] = Recipe(name, group, takes, room, "loop" in flags)
            elif recipe:
                recipe.layers.append(line)
            else:
                raise line.error("a layer must follow a 'sound' line")
    return recipes


class Take:
    """One performance of a recipe. Later takes are tuned a little away from the first and draw other noise."""

    TUNINGS = (1, 0.92, 1.08, 0.86)

    def __init__(self, recipes, name, number, scratch):
        self.recipes, self.scratch = recipes, scratch
        self.random = random.Random(f"{name} {number}")
        self.tuning = self.TUNINGS[number]

    def mix(self, recipe):
        signal = []
        for line in recipe.layers:
            (source, *words), options = line.split(LAYER_OPTIONS)
            times, gap, step = (numbers(options.get("repeat", "1,0"), ",") + [0])[:3]
            for turn in range(int(times)):
                try:
                    layer = self.finish(self.source(source, words, options), source, options)
                except (KeyError, IndexError) as error:
                    raise line.error(f"unknown or missing {error}") from error
                at = float(options.get("at", 0)) + turn * gap * self.random.uniform(0.98, 1.02)
                synth.add(signal, layer, int(at * RATE), gain_of(float(options.get("level", 0)) + turn * step))
        return signal

    def tuned(self, text):
        return [value * self.tuning for value in numbers(text, ">")]

    def pitches(self, options, count):
        curve = synth.glide(self.tuned(options["pitch"]), count)
        if "vibrato" not in options:
            return curve
        rate, depth = numbers(options["vibrato"], ",")
        return [pitch * (1 + depth * math.sin(synth.TAU * rate * index / RATE)) for index, pitch in enumerate(curve)]

    def source(self, kind, words, options):
        if kind == "use":
            return self.at_speed(self.mix(self.recipes[words[0]]), float(options.get("speed", 1)))
        if kind == "play":
            return self.at_speed(self.play(words[0], words[1:]), float(options.get("speed", 1)))

        count = int(float(words[0]) * RATE)
        if kind == "noise":
            return synth.noise(count, self.random)
        if kind == "tone":
            return synth.tone(self.pitches(options, count), options.get("wave", "sine"))
        if kind == "ring":
            return synth.ring(count, self.tuned(options["pitch"])[0], options["body"], self.random)
        if kind == "pluck":
            return synth.pluck(count, self.tuned(options["pitch"])[0], self.random)
        if kind == "throat":
            size, rough = float(options.get("size", 1)) / self.tuning ** 0.5, float(options.get("rough", 0.3))
            return synth.throat(self.pitches(options, count), options["vowels"], size, rough, self.random)
        if kind == "creak":
            return synth.creak(synth.glide(self.tuned(options["rate"]), count), self.tuned(options["pitch"])[0], self.random)
        if kind == "scatter":
            rates = synth.glide(self.tuned(options["rate"]), count)
            return synth.scatter(rates, self.pitches(options, count), options["body"], float(options.get("grain", 0.03)), self.random)
        raise KeyError(kind)

    def play(self, instrument, tokens):
        notes, time, length = [], 0, 1
        for token in tokens or ["hit"]:
            names, _, seconds = token.partition(":")
            length = float(seconds or length)
            if names != "r":
                notes += [Note(time, length * 0.95, DRUMS.get(instrument) or key_of(name), 108) for name in names.split("+")]
            time += length
        path = self.scratch / "played.wav"
        perform(instrument, notes, path)
        return list(decode(path, "norm", -3, "reverse", "silence", 1, 0.005, "-48d", "reverse"))

    @staticmethod
    def at_speed(signal, speed):
        return signal if speed == 1 else through(signal, "speed", speed, "rate", RATE)

    def finish(self, signal, source, options):
        for kind in ("high", "low", "band"):
            if kind in options:
                sharpness = float(options.get("q", 1.2 if kind == "band" else 0.7))
                signal = synth.resonate(signal, self.tuned(options[kind]), kind, sharpness)
        if "flutter" in options:
            rate, depth = numbers(options["flutter"], ",")
            signal = [sample * (1 + depth * sway) ** 2 for sample, sway in zip(signal, synth.wander(len(signal), rate, self.random))]
        if "drive" in options:
            signal = synth.saturate(signal, float(options["drive"]))
        dies_by_itself = source in ("ring", "play", "use")
        fall = float(options.get("fall", 0 if dies_by_itself else 2))
        return synth.normalise(synth.shape(signal, float(options.get("attack", 0.001)), fall))


def numbers(text, separator):
    return [float(value) for value in text.split(separator)]


def through(signal, *effects):
    """The signal after some sox effects, with headroom to spare."""
    return list(array("f", sox(*RAW, "-", *RAW, "-", *effects, feed=array("f", synth.normalise(signal, 0.3)).tobytes()).stdout))


def close_loop(signal):
    """Fades the end across the beginning. The very end, where layers die away, is left out."""
    body, end = signal[:-2 * LOOP_OVERLAP], signal[-2 * LOOP_OVERLAP:-LOOP_OVERLAP]
    for index in range(LOOP_OVERLAP):
        along = index / LOOP_OVERLAP
        body[index] = body[index] * along ** 0.5 + end[index] * (1 - along) ** 0.5
    return body


def add_room(signal, room):
    wet = ["reverb", 25 + 60 * room, 55, 40 + 60 * room, 0, 8, -10 + 9 * room]
    signal = through(signal, "highpass", 35, "pad", 0, 2, *wet)
    floor = max(map(abs, signal)) * gain_of(-52)
    end = max(index for index, sample in enumerate(signal) if abs(sample) > floor)
    return synth.shape(signal[:end + 1], 0, 0)


def render(recipe, recipes, scratch):
    for number, path in enumerate(recipe.paths()):
        signal = Take(recipes, recipe.name, number, scratch).mix(recipe)
        signal = close_loop(through(signal, "highpass", 35)) if recipe.loops else add_room(signal, recipe.room)
        signal = synth.normalise(signal, 0.5)
        measured, top = scratch / "take.wav", gain_of(CEILING)
        levelled, gain = signal, 1
        # Rounding off the peaks costs a sharp sound some loudness, so the gain is found in a few passes.
        for _ in range(3):
            sox(*RAW, "-", *FLOAT, measured, feed=array("f", levelled).tobytes())
            gain *= gain_of(GROUPS[recipe.group] - loudest_moment(measured))
            levelled = [top * math.tanh(sample * gain / top) for sample in signal]
        sox(*RAW, "-", "-C", QUALITY, "--comment", "", path, feed=array("f", levelled).tobytes())
