#!/usr/bin/env bash
# Builds the Mac release, unpacks its zip elsewhere, and checks the application found there: its layout, its
# Info.plist and its icon. Nothing here can run it.
# Usage: scripts/check-mac-app.sh [zip]    (the release's own, built afresh, when none is named)
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh
need_packages libxml2-utils unzip
if (($#)); then
  archive=$(realpath "$1")
else
  ./release.sh osx-arm64 >/dev/null
  archive=$PWD/artifacts/release/vellmoor-osx-arm64.zip
fi
content=$PWD/artifacts/content
version=$(dotnet msbuild src/Vellmoor.Desktop -getProperty:Version)

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
unzip -q "$archive" -d "$scratch"
app=$scratch/Vellmoor.app
faults=0
fault() {
  echo "Vellmoor.app: $*"
  faults=$((faults + 1))
}

# The value of a key of the plist's top dictionary: the text of a string, or "true" or "false".
plist() {
  local value="/plist/dict/key[.='$1']/following-sibling::*[1]"
  xmllint --xpath "concat(string($value), name(${value}[self::true or self::false]))" "$app/Contents/Info.plist"
}
expect() { [[ $(plist "$1") == "$2" ]] || fault "$1 is '$(plist "$1")', not '$2'"; }

bytes() { od -An -tx1 -j "$2" -N "$3" "$1" | tr -d ' \n'; }
big_endian() { echo $((16#$(bytes "$@"))); }
little_endian_u32() { od -An -tu4 --endian=little -j "$2" -N 4 "$1" | tr -d ' '; }

readonly thin_arm=cffaedfe0c000001 universal=cafebabe arm_processor=0100000c largest_part_count=16

# A 64-bit ARM program or library, or a universal one with such a part. A universal file begins with a big-endian
# table of its parts: after the magic and their count, each part's processor type, subtype, offset, size and alignment.
is_for_arm() {
  local file=$1 count part entry
  [[ $(bytes "$file" 0 8) == "$thin_arm" ]] && return
  [[ $(bytes "$file" 0 4) == "$universal" ]] || return 1
  count=$(big_endian "$file" 4 4)
  ((count <= largest_part_count)) || return 1
  for ((part = 0; part < count; part++)); do
    entry=$((8 + 20 * part))
    if [[ $(bytes "$file" "$entry" 4) == "$arm_processor" ]]; then
      [[ $(bytes "$file" "$(big_endian "$file" $((entry + 8)) 4)" 8) == "$thin_arm" ]]
      return
    fi
  done
  return 1
}

# Apple's processors run no program without a signature, if only one made without a certificate.
is_signed() {
  local file=$1 count offset=32 _ command size
  count=$(little_endian_u32 "$file" 16)
  for ((_ = 0; _ < count; _++)); do
    command=$(little_endian_u32 "$file" "$offset")
    size=$(little_endian_u32 "$file" $((offset + 4)))
    ((command == 16#1d)) && return
    offset=$((offset + size))
  done
  return 1
}

# Every entry of the icon is a PNG of the size that its kind stands for, and the entries fill the file exactly.
check_icon() {
  local icon=$1 offset=8 kind length width
  declare -A sizes=([icp4]=16 [ic11]=32 [icp5]=32 [ic12]=64 [icp6]=64 [ic07]=128 [ic13]=256 [ic08]=256
    [ic14]=512 [ic09]=512 [ic10]=1024)
  [[ $(bytes "$icon" 0 4) == 69636e73 ]] || { fault "the icon is not an .icns file"; return; }
  (($(big_endian "$icon" 4 4) == $(stat -c %s "$icon"))) || fault "the icon's length is not its file's"
  while ((offset < $(stat -c %s "$icon"))); do
    kind=$(od -An -c -j "$offset" -N 4 "$icon" | tr -d ' ')
    length=$(big_endian "$icon" $((offset + 4)) 4)
    width=$(big_endian "$icon" $((offset + 24)) 4)
    [[ $(bytes "$icon" $((offset + 8)) 8) == 89504e470d0a1a0a ]] || fault "the icon's $kind is no PNG"
    [[ ${sizes[$kind]:-} == "$width" ]] || fault "the icon's $kind is $width pixels wide"
    unset "sizes[$kind]"
    offset=$((offset + length))
  done
  ((offset == $(stat -c %s "$icon"))) || fault "the icon's last entry runs past its end"
  ((${#sizes[@]} == 0)) || fault "the icon lacks ${!sizes[*]}"
}

xmllint --noout "$app/Contents/Info.plist" || fault "Info.plist is not well-formed"
expect CFBundlePackageType APPL
expect CFBundleExecutable Vellmoor
expect CFBundleIdentifier org.vellmoor.game
expect CFBundleShortVersionString "$version"
expect CFBundleVersion "$version"
expect LSMinimumSystemVersion 14.0
expect NSHighResolutionCapable true
expect CFBundleIconFile Vellmoor.icns

program=$app/Contents/MacOS/$(plist CFBundleExecutable)
[[ -x $program ]] || fault "${program#"$app"/} is not an executable file"
is_for_arm "$program" || fault "${program#"$app"/} is not for 64-bit ARM"
is_signed "$program" || fault "${program#"$app"/} carries no signature"
check_icon "$app/Contents/Resources/$(plist CFBundleIconFile)"

# The program finds the runtime and the libraries beside itself, and the packaged content in Contents/Resources.
for library in libhostfxr libcoreclr libSDL2-2.0.0 libopenal; do
  is_for_arm "$app/Contents/MacOS/$library.dylib" || fault "$library.dylib is missing, or not for 64-bit ARM"
done
for assembly in Vellmoor Vellmoor.Game Vellmoor.Core MonoGame.Framework; do
  [[ -f $app/Contents/MacOS/$assembly.dll ]] || fault "$assembly.dll is missing"
done
diff <(cd "$content" && find . -type f | sort) <(cd "$app/Contents/Resources/Packaged" && find . -type f | sort) \
  >/dev/null || fault "Contents/Resources/Packaged does not hold the baked content"

# Signing takes every file in Contents/MacOS for code, so it holds programs and libraries, the assemblies and the two
# files that tell the runtime how to start them, and no folder.
while read -r file; do
  case $file in
    *.dll | Vellmoor.deps.json | Vellmoor.runtimeconfig.json) ;;
    *) is_for_arm "$app/Contents/MacOS/$file" || fault "Contents/MacOS/$file is not code for 64-bit ARM" ;;
  esac
done < <(cd "$app/Contents/MacOS" && find . -mindepth 1 -maxdepth 1 -type f -printf '%P\n')
[[ -z $(find "$app/Contents/MacOS" -mindepth 1 -type d) ]] || fault "Contents/MacOS holds a folder"
[[ $(ls "$app") == Contents && $(ls "$app/Contents") == $'Info.plist\nMacOS\nResources' ]] ||
  fault "holds more than Contents with Info.plist, MacOS and Resources"
[[ $(ls "$app/Contents/Resources") == $'Packaged\nVellmoor.icns' ]] ||
  fault "Contents/Resources does not hold just Packaged and Vellmoor.icns"
[[ $(zipinfo -1 "$archive" | cut -d/ -f1 | sort -u) == $'README.md\nTHIRD-PARTY-NOTICES.md\nVellmoor.app' ]] ||
  fault "is not at the top of its zip, with the README and the notices beside it"

((faults == 0)) || exit 1
echo "Vellmoor.app, unpacked from its zip, is laid out, described and drawn as a Mac application for 64-bit ARM" \
  "($(du -sh "$app" | cut -f1), zipped $(du -sh "$archive" | cut -f1))."
