#!/usr/bin/env python3
"""Prints every non-ASCII character found in string and char literals of C# files, plus extra characters.

Usage: collect-chars.py EXTRA_CHARS_FILE FILE.cs...
Output: the characters sorted by code point, 32 a line, so the font subset and the renderer share one list.
"""
import re
import sys

LITERAL_START = re.compile(r'(\$*@?\$*)("+|\')')


class Lexer:
    """A small C# lexer that knows just enough (comments, strings, interpolation holes) to find literal texts."""

    def __init__(self, source):
        self.s = source
        self.texts = []

    def code(self, i, in_hole=False):
        """Skips code from i; inside an interpolation hole stops at its closing brace. Returns the index reached."""
        s, depth = self.s, 0
        while i < len(s):
            if s.startswith("//", i):
                j = s.find("\n", i)
                i = len(s) if j < 0 else j
                continue
            if s.startswith("/*", i):
                j = s.find("*/", i + 2)
                i = len(s) if j < 0 else j + 2
                continue
            m = LITERAL_START.match(s, i)
            if m and (i == 0 or not (s[i - 1].isalnum() or s[i - 1] == "_")):
                i = self.literal(m)
                continue
            c = s[i]
            if in_hole and c in "({[":
                depth += 1
            elif in_hole and c in ")]":
                depth -= 1
            elif in_hole and c == "}":
                if depth == 0:
                    return i
                depth -= 1
            elif in_hole and c == "{":
                depth += 1
            i += 1
        return i

    def literal(self, m):
        """Reads one literal starting at match m; records its text and returns the index after it."""
        s = self.s
        prefix, quotes = m.group(1), m.group(2)
        dollars = prefix.count("$")
        verbatim = "@" in prefix
        i = m.end()
        if quotes == "'":
            j = i
            while j < len(s) and s[j] != "'" and s[j] != "\n":
                j += 2 if s[j] == "\\" else 1
            self.record(s[i:j], escapes=True)
            return j + 1
        if len(quotes) >= 3:
            return self.raw(i, quotes, dollars)
        if len(quotes) == 2:  # the empty string ""
            return i
        text = []
        while i < len(s):
            c = s[i]
            if c == "\\" and not verbatim:
                text.append(s[i:i + 6] if s.startswith("\\u", i) else "")
                i += 6 if s.startswith("\\u", i) else 2
                continue
            if c == '"':
                if verbatim and s.startswith('""', i):
                    i += 2
                    continue
                i += 1
                break
            if dollars and c == "{":
                if s.startswith("{{", i):
                    i += 2
                    continue
                i = self.code(i + 1, in_hole=True) + 1
                continue
            if c == "\n" and not verbatim:
                break
            text.append(c)
            i += 1
        self.record("".join(text), escapes=not verbatim)
        return i

    def raw(self, i, fence, dollars):
        """Reads a raw string after its opening fence; holes open with as many braces as there are dollars."""
        s = self.s
        end = s.find(fence, i)
        end = len(s) if end < 0 else end
        if not dollars:
            self.record(s[i:end], escapes=False)
            return end + len(fence)
        text, opener = [], "{" * dollars
        while i < end:
            if s.startswith(opener, i):
                i = self.code(i + dollars, in_hole=True) + dollars
                end = s.find(fence, i)
                end = len(s) if end < 0 else end
                continue
            text.append(s[i])
            i += 1
        self.record("".join(text), escapes=False)
        return end + len(fence)

    def record(self, text, escapes):
        if escapes:
            text = re.sub(r"\\u([0-9a-fA-F]{4})", lambda u: chr(int(u.group(1), 16)), text)
        self.texts.append(text)


def main():
    extra_file, files = sys.argv[1], sys.argv[2:]
    chars = set()
    with open(extra_file, encoding="utf-8") as f:
        chars.update(ch for line in f if not line.startswith("#") for ch in line.strip())
    for path in files:
        with open(path, encoding="utf-8-sig") as f:
            lexer = Lexer(f.read())
        lexer.code(0)
        for text in lexer.texts:
            chars.update(text)
    wanted = sorted(ch for ch in chars if ord(ch) > 0x7E and not ch.isspace())
    for k in range(0, len(wanted), 32):
        print("".join(wanted[k:k + 32]))


if __name__ == "__main__":
    main()
