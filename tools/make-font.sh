#!/usr/bin/env bash
# Rebuilds the bundled Chinese font from the texts of the game.
#
# It collects every non-ASCII character of the string literals in src/**/*.cs and tools/font-extra-chars.txt into
# assets/fonts/chars.txt, subsets Noto Sans CJK SC to those characters plus ASCII into assets/fonts/BarrageCJK.otf,
# and writes the font's licence beside it. Rerun it whenever a text gains a new character; the renderer loads
# exactly the characters of chars.txt, and a test fails while chars.txt misses one.
#
# Needs (installs nothing itself):  apt-get install fonts-noto-cjk python3-fonttools
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/assets/fonts"
ttc="${NOTO_CJK_TTC:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}"
face=2 # the collection's Simplified Chinese face

# Debian's fontTools lives in the system python, which may not be the python3 first on PATH.
python=""
for candidate in /usr/bin/python3 python3; do
  if command -v "$candidate" >/dev/null && "$candidate" -c 'import fontTools.subset' 2>/dev/null; then
    python="$candidate"
    break
  fi
done
if [[ ! -f "$ttc" || -z "$python" ]]; then
  echo "make-font: needs $ttc and fontTools; install them with: apt-get install fonts-noto-cjk python3-fonttools" >&2
  exit 1
fi

mkdir -p "$out"
mapfile -d '' sources < <(find "$root/src" "$root/tools" -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' -print0 | sort -z)
"$python" "$root/tools/collect-chars.py" "$root/tools/font-extra-chars.txt" "${sources[@]}" > "$out/chars.txt"

"$python" -m fontTools.subset "$ttc" --font-number="$face" --text-file="$out/chars.txt" --unicodes=U+0020-007E \
  --layout-features='*' --output-file="$out/BarrageCJK.otf"

"$python" - "$ttc" "$face" "$out/OFL.txt" <<'PY'
import sys
from fontTools.ttLib import TTCollection

ttc, face, target = sys.argv[1], int(sys.argv[2]), sys.argv[3]
font = TTCollection(ttc).fonts[face]
copyright_line = font["name"].getDebugName(0) or "Copyright Google Corporation"
licence, stanza = [], []
with open("/usr/share/doc/fonts-noto-cjk/copyright", encoding="utf-8") as f:
    inside = False
    for line in f:
        # The licence's own stanza is the one whose lines follow its heading indented.
        if line.rstrip("\n") == "License: SIL-1.1":
            inside, stanza = True, []
            continue
        if inside and line.startswith(" "):
            body = line[1:].rstrip("\n")
            stanza.append("" if body == "." else body)
            continue
        if inside and stanza:
            licence = stanza
        inside = False
    if inside and stanza:
        licence = stanza
if not licence:
    sys.exit("make-font: no SIL Open Font License text in fonts-noto-cjk's copyright file")
with open(target, "w", encoding="utf-8") as f:
    f.write("BarrageCJK.otf is a subset of Noto Sans CJK SC.\n" + copyright_line + "\n\n")
    f.write("This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n")
    f.write("\n".join(licence).strip("\n") + "\n")
PY

echo "make-font: $(tr -d '\n' < "$out/chars.txt" | wc -m) characters, $(stat -c %s "$out/BarrageCJK.otf") bytes -> $out"
