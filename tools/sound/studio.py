"""The outside tools (sox, FluidSynth) and what scores and recipes share: paths, note names, source lines."""

import os
import re
import struct
import subprocess
from array import array
from dataclasses import dataclass
from pathlib import Path

RATE = 44100
HERE = Path(__file__).resolve().parent
ASSETS = HERE.parent.parent / "assets"
BANK = os.environ.get("VELKOR_SOUND_BANK", "/usr/share/sounds/sf2/FluidR3_GM.sf2")
RAW = ["-t", "f32", "-r", str(RATE), "-c", "1"]
FLOAT = ["-e", "floating-point", "-b", "32"]

# Roughly how the ear weighs a sound: deep bass counts for less, presence for more.
EAR = ["highpass", "60", "treble", "+4", "1500"]

INSTRUMENTS = {
    "celesta": 8, "glockenspiel": 9, "music-box": 10, "marimba": 12, "xylophone": 13, "bells": 14, "dulcimer": 15,
    "organ": 19, "lute": 24, "plucked-bass": 32, "violin": 40, "viola": 41, "cello": 42, "contrabass": 43, "tremolo": 44,
    "pizzicato": 45, "harp": 46, "timpani": 47, "strings": 48, "slow-strings": 49, "choir": 52, "oohs": 53,
    "trumpet": 56, "trombone": 57, "tuba": 58, "horn": 60, "brass": 61, "oboe": 68, "cor-anglais": 69, "bassoon": 70,
    "clarinet": 71, "piccolo": 72, "flute": 73, "recorder": 74, "pan-flute": 75, "kalimba": 108, "fiddle": 110,
    "woodblock": 115, "taiko": 116, "tom": 117, "cymbal-swell": 119,
}

# Keys of the bank's orchestral kit.
ORCHESTRAL_KIT = 48
DRUMS = {
    "bass-drum": 36, "rim": 37, "snare": 38, "castanets": 39, "tambourine": 54, "cymbals": 57, "bongo": 61,
    "hand-drum": 63, "low-hand-drum": 64, "shaker": 82, "claves": 75, "triangle": 81, "sleigh-bells": 83,
}
DRUM_CHANNEL = 9
TICKS_A_SECOND = 1000


@dataclass
class Line:
    """One meaningful line of a score or a recipe."""

    path: Path
    number: int
    text: str

    def error(self, message):
        return ValueError(f"{self.path.name}:{self.number}: {message}")

    def split(self, allowed):
        """The plain words, and the key=value options, of which only the allowed may occur."""
        words = self.text.split()
        options = dict(word.split("=", 1) for word in words if "=" in word)
        for key in options.keys() - set(allowed):
            raise self.error(f"unknown option '{key}'")
        return [word for word in words if "=" not in word], options


@dataclass
class Note:
    start: float
    length: float
    key: int
    velocity: float


def read_lines(path):
    for number, text in enumerate(path.read_text().splitlines(), 1):
        text = re.sub(r"(^|\s)#.*", "", text).strip()
        if text:
            yield Line(path, number, text)


def pitch_class(name):
    """Semitones above C of a letter with its sharp or flat: 'f#', 'Bb'."""
    return "c d ef g a b".index(name[0].lower()) + {"": 0, "#": 1, "b": -1}[name[1:]]


def key_of(name):
    """The MIDI key of a note such as 'c4' (middle C), or None when it is no note."""
    match = re.fullmatch(r"([a-g][#b]?)(\d)", name)
    return match and pitch_class(match[1]) + 12 * (int(match[2]) + 1)


def gain_of(decibels):
    return 10 ** (decibels / 20)


def run(*arguments, feed=None):
    result = subprocess.run([str(argument) for argument in arguments], input=feed, capture_output=True)
    if result.returncode != 0:
        raise ValueError(f"{arguments[0]} failed: {result.stderr.decode().strip()}")
    return result


def sox(*arguments, feed=None):
    # Repeatable and undithered, so that an unchanged source renders to an unchanged file.
    return run("sox", "-R", "-D", *arguments, feed=feed)


def decode(path, *effects):
    """The file as mono samples, after the given sox effects."""
    return array("f", sox(path, *RAW, "-", *effects).stdout)


def statistic(path, name, *effects, window=0.05):
    report = sox(path, "-n", *effects, "stats", "-w", window).stderr.decode()
    return float(re.search(rf"^{name} dB\s+(\S+)", report, re.MULTILINE)[1])


def peak(path):
    return statistic(path, "Pk lev")


def loudest_moment(path, window=0.05):
    # The lead-in lets the meter settle before the sound begins; the headroom keeps the weighting from clipping.
    return statistic(path, "RMS Pk", "gain", -6, *EAR, "pad", 6 * window, 0.1, window=window) + 6


def average_loudness(path):
    return statistic(path, "RMS lev", "gain", -6, *EAR) + 6


def perform(instrument, notes, path, expression=()):
    """Plays notes on one instrument of the bank into a dry stereo file. Expression is (seconds, 0 to 1) pairs."""
    channel = DRUM_CHANNEL if instrument in DRUMS else 0
    events = [(0, 0, bytes([0xC0 | channel, INSTRUMENTS.get(instrument, ORCHESTRAL_KIT)]))]
    events += [(time, 1, bytes([0xB0 | channel, 11, round(127 * amount)])) for time, amount in expression]
    sounding = {}
    for note in sorted(notes, key=lambda note: -note.start):
        # A key must be let go before it is struck again, or the late release would cut the new note.
        end = min(note.start + note.length, sounding.get(note.key, float("inf")))
        sounding[note.key] = note.start
        events.append((note.start, 3, bytes([0x90 | channel, note.key, max(1, min(127, round(note.velocity)))])))
        events.append((end, 2, bytes([0x80 | channel, note.key, 0])))
    ring_out = 3
    events.append((max(event[0] for event in events) + ring_out, 4, b"\xff\x2f\x00"))

    track, now = bytearray(), 0
    for tick, _, message in sorted((round(time * TICKS_A_SECOND), order, message) for time, order, message in events):
        track += variable_length(tick - now) + message
        now = tick
    midi = path.with_suffix(".mid")
    # A MIDI file without a tempo has two beats a second.
    midi.write_bytes(b"MThd" + struct.pack(">IHHH", 6, 0, 1, TICKS_A_SECOND // 2) + b"MTrk" + struct.pack(">I", len(track)) + track)
    run("fluidsynth", "-niq", "-R0", "-C0", "-g", 0.3, "-r", RATE, "-O", "float", "-o", "synth.dynamic-sample-loading=1",
        "-o", "synth.lock-memory=0", "-F", path, BANK, midi)


def variable_length(value):
    encoded = [value & 0x7F]
    while value := value >> 7:
        encoded.insert(0, value & 0x7F | 0x80)
    return bytes(encoded)
