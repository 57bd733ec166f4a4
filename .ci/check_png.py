"""Fails unless the file is a PNG with more than one colour (a blank window is one colour)."""
import struct
import sys
import zlib

path = sys.argv[1]
try:
    data = open(path, "rb").read()
except OSError as e:
    sys.exit(f"screenshot missing: {e}")
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit("screenshot is not a PNG")
pos, idat, width, height, colour_type = 8, b"", 0, 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour_type = struct.unpack(">IIBB", body[:10])
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
raw = zlib.decompress(idat)
channels = {2: 3, 6: 4, 0: 1, 4: 2}.get(colour_type, 4)
stride = width * channels + 1
# Sample the unfiltered bytes of each row; several distinct rows mean the frame isn't blank.
rows = {raw[y * stride + 1:(y + 1) * stride] for y in range(0, height, max(1, height // 64))}
if len(rows) < 3:
    sys.exit(f"screenshot looks blank ({width}x{height})")
print(f"screenshot {width}x{height}, {len(rows)} distinct sampled rows")
