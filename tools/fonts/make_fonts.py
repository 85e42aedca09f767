#!/usr/bin/env python3
"""Cuts the game's fonts to the characters it shows and writes them, with their licences, to resources/Font.

Run it after changing resources/Table/Text.txt. It needs npm, which fetches the faces, and Debian's python3-fonttools.
"""
import subprocess
import sys
import tarfile
import tempfile
from io import BytesIO
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = Path(__file__).resolve().parents[2]
OUT = ROOT / "resources" / "Font"

# Name in the game, npm package, file in it, and the columns of the text table that the face serves.
FACES = [
    ("Latin", "nunito@0.4.2", "900Black/Nunito_900Black.ttf", []),
    ("Korean", "jua@0.4.1", "400Regular/Jua_400Regular.ttf", [1]),
    ("Japanese", "m-plus-rounded-1c@0.4.4", "800ExtraBold/MPLUSRounded1c_800ExtraBold.ttf", [3]),
    ("ChineseTraditional", "noto-sans-tc@0.4.3", "800ExtraBold/NotoSansTC_800ExtraBold.ttf", [4]),
    ("ChineseSimplified", "noto-sans-sc@0.4.3", "800ExtraBold/NotoSansSC_800ExtraBold.ttf", [5]),
    ("Arabic", "baloo-bhaijaan-2@0.4.2", "800ExtraBold/BalooBhaijaan2_800ExtraBold.ttf", [10]),
]
LATIN = {*range(0x20, 0x180), *range(0x400, 0x460), *range(0x2010, 0x2030), *range(0x2039, 0x203B), *range(0x20A0, 0x20C0), 0x2116, 0x2212}
ARABIC = {*range(0x60C, 0x670), 0x200C, 0x200D}


def characters_in_code():
    """The few texts that are not in the table, such as each language's own name."""
    lines = (line for file in (ROOT / "src").rglob("*.cs") for line in file.read_text("utf-8").splitlines())
    return {ord(c) for line in lines if "Log." not in line for c in line}


def fetch(package, member, folder):
    name = subprocess.run(["npm", "pack", "--silent", f"@expo-google-fonts/{package}"],
                          cwd=folder, check=True, capture_output=True, text=True).stdout.strip()
    with tarfile.open(Path(folder) / name) as archive:
        return archive.extractfile(f"package/{member}").read(), archive.extractfile("package/LICENSE_FONT").read()


def main():
    rows = [line.split("|") for line in (ROOT / "resources/Table/Text.txt").read_text("utf-8-sig").splitlines()]
    in_code = characters_in_code()
    covered = set()
    with tempfile.TemporaryDirectory() as folder:
        for name, package, member, columns in FACES:
            data, licence = fetch(package, member, folder)
            font = TTFont(BytesIO(data), recalcTimestamp=False)
            used = {ord(c) for row in rows for column in columns for c in row[column]} | in_code
            # Digits and Latin letters come from the one face in every language.
            wanted = LATIN if name == "Latin" else (used | (ARABIC if name == "Arabic" else set())) - latin
            kept = wanted & set(font.getBestCmap())
            if name == "Latin":
                latin = kept
            covered |= kept
            cutter = subset.Subsetter(subset.Options(hinting=False, name_IDs=["*"], notdef_outline=True))
            cutter.populate(unicodes=kept)
            cutter.subset(font)
            font.save(OUT / f"{name}.ttf")
            (OUT / f"{name}.licence.txt").write_bytes(licence.replace(b"\r\n", b"\n"))
    (OUT / "Fallback.txt").write_text("".join(f"{face[0]}\n" for face in FACES))
    missing = {c for row in rows for text in row for c in text if ord(c) not in covered and c.isprintable()}
    if missing:
        sys.exit(f"No face has: {''.join(sorted(missing))}")


if __name__ == "__main__":
    main()
