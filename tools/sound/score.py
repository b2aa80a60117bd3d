"""Reads a score (the notation is explained in README.md) into timed notes for each part."""

import random
import re
from dataclasses import dataclass, field

from studio import DRUMS, INSTRUMENTS, Note, key_of, pitch_class, read_lines

DYNAMICS = {"pp": 0.4, "p": 0.52, "mp": 0.64, "mf": 0.76, "f": 0.88, "ff": 1.0}
CHORDS = {
    "": (0, 4, 7), "m": (0, 3, 7), "5": (0, 7, 7), "sus": (0, 5, 7), "dim": (0, 3, 6),
    "7": (0, 4, 7, 10), "m7": (0, 3, 7, 10), "maj7": (0, 4, 7, 11),
}
STROKES = {"X": 1.15, "x": 0.92, "o": 0.68}
ACCENT = 1.15
TOLERANCE = 0.02
LOOSENESS_SECONDS = 0.006

# Seconds that an instrument takes to speak. Its player comes in that much early, or it would drag behind the drums.
SLOWNESS = {
    "strings": 0.03, "slow-strings": 0.12, "tremolo": 0.05, "cello": 0.07, "contrabass": 0.03, "pizzicato": 0.035, "choir": 0.04,
    "oohs": 0.04, "flute": 0.03, "horn": 0.025, "trombone": 0.025, "tuba": 0.03, "oboe": 0.015, "clarinet": 0.02, "fiddle": 0.015,
}


@dataclass
class Part:
    instrument: str
    level: float
    pan: float
    hall: float
    lowest: int
    hold: float
    notes: list = field(default_factory=list)


@dataclass
class Section:
    bars: int
    dynamics: tuple
    chords: list = field(default_factory=list)
    lines: dict = field(default_factory=dict)


class Score:
    def __init__(self, path):
        self.name = path.stem
        self.parts, self.phrases, self.sections = {}, {}, {}
        self.tempo, self.beats, self.loops, self.form = 120, 4, True, []
        self.seconds = 0
        self.expression = []
        self.random = random.Random(self.name)
        self.section = None
        for line in read_lines(path):
            try:
                self.read(line)
            except (KeyError, IndexError) as error:
                raise line.error(f"unknown or missing {error}") from error

    def read(self, line):
        word, _, rest = line.text.partition(" ")
        if word == "tempo":
            self.tempo = float(rest)
        elif word == "beats":
            self.beats = int(rest)
        elif word == "part":
            self.read_part(line)
        elif word == "phrase":
            name, _, notes = rest.partition(" ")
            self.phrases[name] = self.phrases.get(name, []) + notes.split()
        elif word == "section":
            self.read_section(line)
        elif word == "chords":
            self.read_chords(rest)
        elif word in ("loop", "once"):
            self.loops = word == "loop"
            self.form = [self.sections[name] for name in rest.split()]
        elif word.endswith(":") and word[:-1] in self.parts and self.section:
            self.section.lines[word[:-1]] = line
        else:
            raise line.error(f"unknown word '{word}'")

    def read_part(self, line):
        (_, name, instrument), options = line.split(["level", "pan", "hall", "from", "hold"])
        if instrument not in INSTRUMENTS and instrument not in DRUMS:
            raise line.error(f"unknown instrument '{instrument}'")
        self.parts[name] = Part(
            instrument, float(options.get("level", 0)), float(options.get("pan", 0)), float(options.get("hall", 0.5)),
            DRUMS.get(instrument) or key_of(options.get("from", "c3")), float(options.get("hold", 0.97)))

    def read_section(self, line):
        (_, name, bars, dynamics), options = line.split(["like"])
        marks = dynamics.split(">")
        self.section = self.sections[name] = Section(int(bars), (DYNAMICS[marks[0]], DYNAMICS[marks[-1]]))
        if "like" in options:
            model = self.sections[options["like"]]
            self.section.chords, self.section.lines = model.chords, dict(model.lines)

    def read_chords(self, text):
        self.section.chords = [[read_chord(name) for name in bar.split()] for bar in text.split("|")]

    def arrange(self):
        """Lays the sections end to end and fills in every part's notes."""
        beat = 60 / self.tempo
        for section in self.form:
            for name, line in section.lines.items():
                self.arrange_line(self.parts[name], section, line)
            for count in range(section.bars * self.beats):
                self.expression.append((self.seconds + count * beat, 0.6 + 0.4 * self.dynamic(section, count)))
            self.seconds += section.bars * self.beats * beat

    def dynamic(self, section, position):
        first, last = section.dynamics
        return first + (last - first) * position / (section.bars * self.beats)

    def arrange_line(self, part, section, line):
        tokens = line.text.split()[1:]
        if tokens == ["tacet"]:
            return
        steps, span = self.read_grid(tokens[1:]) if tokens[0] == "grid" else self.read_melody(tokens, line)
        total = section.bars * self.beats
        if abs(total / span - round(total / span)) > TOLERANCE:
            raise line.error(f"{span:g} beats do not fill a section of {total}")

        beat = 60 / self.tempo
        for turn in range(round(total / span)):
            for offset, length, symbol, shift, weight in steps:
                position = turn * span + offset
                # Players lean on the downbeat and never quite agree, which keeps a repeated figure alive.
                lean = 1.05 if position % self.beats < TOLERANCE else 1
                velocity = (38 + 68 * self.dynamic(section, position)) * weight * lean
                for key in self.keys(symbol, part, section, position, line):
                    start = self.seconds + position * beat + self.random.uniform(0, 2 * LOOSENESS_SECONDS)
                    start = max(0, start - SLOWNESS.get(part.instrument, 0))
                    part.notes.append(Note(start, length * beat * part.hold, key + shift, velocity + self.random.uniform(-4, 4)))

    def read_grid(self, bars):
        steps = []
        for index, bar in enumerate(bars):
            step = self.beats / len(bar)
            steps += [(index * self.beats + at * step, 2, "hit", 0, STROKES[mark]) for at, mark in enumerate(bar) if mark != "."]
        return steps, len(bars) * self.beats

    def expand(self, tokens, line, shift=0):
        for token in tokens:
            if match := re.fullmatch(r"@([a-z]\w*)([+-]\d+)?", token):
                if match[1] not in self.phrases:
                    raise line.error(f"unknown phrase '{match[1]}'")
                yield from self.expand(self.phrases[match[1]], line, shift + int(match[2] or 0))
            else:
                yield token, shift

    def read_melody(self, tokens, line):
        steps, position, length = [], 0, 1
        for token, shift in self.expand(tokens, line):
            if token == "|":
                bars = position / self.beats
                if abs(bars - round(bars)) > TOLERANCE / self.beats:
                    raise line.error(f"bar {int(bars + 0.5)} has the wrong length")
                continue
            symbols, _, duration = token.rstrip("!").partition(":")
            if duration:
                top, _, bottom = duration.partition("/")
                length = float(top) / float(bottom or 1)
            if symbols != "r":
                steps += [(position, length, symbol, shift, ACCENT if token.endswith("!") else 1) for symbol in symbols.split("+")]
            position += length
        return steps, position

    def keys(self, symbol, part, section, position, line):
        if symbol == "hit":
            return [part.lowest]
        if key := key_of(symbol):
            return [key]

        bar, within = divmod(position + TOLERANCE, self.beats)
        chords = section.chords[int(bar) % len(section.chords)]
        root, intervals, bass = chords[int(within / self.beats * len(chords))]
        tones = {(root + interval) % 12 for interval in intervals}
        # Taking the chord's tones upward from a fixed floor moves each voice as little as it can.
        voicing = [key for key in range(part.lowest, part.lowest + 48) if key % 12 in tones]
        low_root = part.lowest + (root - part.lowest) % 12
        low_bass = part.lowest + (bass - part.lowest) % 12
        degrees = {"R": low_bass, "T": low_root + intervals[1], "V": low_root + intervals[2], "O": low_bass + 12}
        if symbol == "*":
            return voicing[:max(3, len(tones))]
        if symbol in degrees:
            return [degrees[symbol]]
        if symbol.isdigit():
            return [voicing[int(symbol) - 1]]
        raise line.error(f"unknown note '{symbol}'")


def read_chord(name):
    """'Gm/Bb' as (root, intervals, bass)."""
    match = re.fullmatch(r"([A-G][#b]?)(\w*)(?:/([A-G][#b]?))?", name)
    if not match:
        raise KeyError(name)
    return pitch_class(match[1]), CHORDS[match[2]], pitch_class(match[3] or match[1])
