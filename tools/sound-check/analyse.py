"""Reads the two recordings of tools/sound-check/sound-check.sh and says what a player heard.

usage: analyse.py PLAYED.raw MUTED.raw CLICKS
The recordings are 16-bit stereo at 48 kHz; CLICKS is the game's -clicks text (frame:x,y;...), at 60 frames a
second. Time 0 is the first sound heard: the menu music, which starts with the first frame.
"""
import array
import math
import sys

RATE = 48000
WINDOW = RATE // 100  # 10 ms
FRAME_RATE = 60.0
TOLERANCE = 0.25  # seconds either side of a moment


def read(path):
    samples = array.array('h')
    with open(path, 'rb') as f:
        samples.frombytes(f.read())
    return samples


def db(value):
    return 20 * math.log10(value / 32768) if value > 0 else float('-inf')


def windows(samples):
    """Peak and mean square of each 10 ms window, both channels."""
    out = []
    for start in range(0, len(samples) - 2 * WINDOW + 1, 2 * WINDOW):
        chunk = samples[start:start + 2 * WINDOW]
        out.append((max(abs(x) for x in chunk), sum(x * x for x in chunk) / len(chunk)))
    return out


def onsets(peaks, start):
    """Windows from which the next 60 ms are 8 dB louder than the loudest of the 200 ms before: something began."""
    found = []
    for i in range(start + 20, len(peaks) - 6):
        before = max(peaks[i - 20:i]) or 1
        after = max(peaks[i:i + 6])
        if after > 0 and db(after) - db(before) >= 8 and (not found or i - found[-1] > 15):
            found.append(i)
    return found


def main(played_path, muted_path, clicks):
    played = read(played_path)
    muted = read(muted_path)
    failures = []

    first = next((i for i, x in enumerate(played) if abs(x) > 32), None)
    if first is None:
        print('nothing was heard')
        return 1
    start = first // 2 // WINDOW
    measured = windows(played)
    peaks = [p for p, _ in measured]
    peak = max(abs(x) for x in played)
    clipped = sum(1 for x in played if abs(x) >= 32767)
    click_frames = [int(entry.split(':')[0]) for entry in clicks.split(';')]

    print(f'recorded {len(played) / 2 / RATE:.2f} s; the first sound at {first / 2 / RATE:.2f} s is time 0')
    print(f'peak {db(peak):.1f} dBFS, {clipped} samples at full scale')
    heard = [(i - start) / 100 for i in onsets(peaks, start)]
    print('sounds beginning at (s): ' + ' '.join(f'{t:.2f}' for t in heard))

    # The first click's sound anchors the rest, at the game's 60 frames a second; on a busy machine the frames
    # come slower, and the reel stops, 0.4 s of game time apart, say by how much.
    jugar = next((t for t in heard if t >= 0.3), None)
    if jugar is None:
        print('sound-check: JUGAR was not heard', file=sys.stderr)
        return 1
    stops = next(([a, b, c] for a in heard for b in heard for c in heard
                  if a > jugar and 0.3 <= b - a <= 0.8 and abs((c - b) - (b - a)) <= 0.05), [])
    pace = (stops[2] - stops[0]) / 0.8 if stops else 1.0
    print(f'game time runs at {1 / pace:.2f} of real time (from the reel stops)')

    # The menu music alone: from its start to just before JUGAR, and its music's level on the slot screen too.
    menu = measured[start + 10:start + int(jugar * 100) - 5]
    music_rms = db(math.sqrt(sum(ms for _, ms in menu) / len(menu)))
    music_peak = db(max(p for p, _ in menu))
    print(f'menu music: {len(menu) / 100:.2f} s, RMS {music_rms:.1f} dBFS, peak {music_peak:.1f} dBFS')
    def at(frame):
        return jugar + (frame - click_frames[0]) / FRAME_RATE * pace
    spin = at(click_frames[1])
    found = {'JUGAR': [jugar]}
    found['spin'] = [t for t in heard if abs(t - spin) <= TOLERANCE]
    # The left reel stops two seconds of game time after the spin.
    found['reel stops'] = stops if stops and abs(stops[0] - (spin + 2.0 * pace)) <= 2 * TOLERANCE else []
    found['pick'] = [t for t in heard if any(abs(t - at(frame)) <= TOLERANCE for frame in click_frames[2:5])]
    found['answer'] = [t for t in heard if abs(t - at(click_frames[5])) <= TOLERANCE]
    for name, times in found.items():
        if not times:
            print(f'  {name:10} NOT HEARD at its moment')
            failures.append(f'{name} was not heard at its moment')
            continue
        for t in times[:3]:
            i = start + int(round(t * 100))
            level = db(max(peaks[i:i + 30]))
            loud = db(math.sqrt(sum(ms for _, ms in measured[i:i + 20]) / 20))
            print(f'  {name:10} at {t:5.2f} s: peak {level:5.1f} dBFS, RMS over 200 ms {loud:5.1f} dBFS, {loud - music_rms:+.1f} dB over the music')

    if clipped:
        failures.append(f'{clipped} samples clipped')
    muted_peak = max((abs(x) for x in muted), default=0)
    print(f'muted game: {len(muted) / 2 / RATE:.2f} s recorded, peak {db(muted_peak):.1f} dBFS')
    if muted_peak > 0:
        failures.append('the muted game was heard')

    for failure in failures:
        print(f'sound-check: {failure}', file=sys.stderr)
    print('sound-check: ' + ('FAILED' if failures else 'every sound at its moment, nothing clipped, mute silent'))
    return 1 if failures else 0


if __name__ == '__main__':
    sys.exit(main(*sys.argv[1:4]))
