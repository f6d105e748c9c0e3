"""Prints every character the game can show: all text of the dictionaries plus ASCII and the symbols of amounts."""
import sys
import xml.etree.ElementTree as ElementTree
from pathlib import Path

# Printable ASCII covers digits, Latin text and the amount suffixes (1.23m, 45.60aa).
ALWAYS = "".join(chr(c) for c in range(0x20, 0x7F))
# Signs that counters, timers and Chinese punctuation use even before a dictionary mentions them.
SYMBOLS = "×÷±°·•…—–‘’“”¥€£©®™%‰\u00a0，。、！？：；（）【】《》「」『』～￥"


def characters(root: Path) -> set[str]:
    found = set(ALWAYS + SYMBOLS)
    for path in sorted(root.rglob("*.xml")):
        for element in ElementTree.parse(path).iter():
            found.update(element.text or "")
            found.update(element.tail or "")
            for value in element.attrib.values():
                found.update(value)
    return {c for c in found if c.isprintable() or c == "\u00a0"}


if __name__ == "__main__":
    sys.stdout.write("".join(sorted(characters(Path(sys.argv[1])))))
