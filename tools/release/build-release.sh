#!/usr/bin/env bash
# Builds the player downloads from a clean clone: self-contained builds that need no .NET installed, for
# linux-x64 (.tar.gz with a desktop entry, icon and install script), win-x64 (.zip) and osx-arm64 / osx-x64
# (an .app bundle, zipped). Every platform is built from this machine with the runtime packs NuGet serves.
#
#   tools/release/build-release.sh [RID...]     (default: linux-x64 win-x64 osx-arm64 osx-x64)
#
# Archives land in out/release/. Needs the .NET SDK, tar, gzip and zip; desktop-file-validate checks the desktop
# entry where it is installed.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
here="$root/tools/release"
out="$root/out/release"
project="$root/src/Letterloom.Desktop/Letterloom.Desktop.csproj"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

fail() { echo "build-release: $*" >&2; exit 1; }
for tool in dotnet tar gzip zip sha256sum; do command -v "$tool" >/dev/null || fail "$tool is needed but not installed"; done

rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case "$rid" in linux-x64 | win-x64 | osx-arm64 | osx-x64) ;; *) fail "unknown platform '$rid'" ;; esac
done

version="$(dotnet msbuild "$project" -getProperty:Version </dev/null)"
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+([-.][0-9A-Za-z.-]+)?$ ]] || fail "no usable Version in Directory.Build.props ('$version')"
nuget_root="${NUGET_PACKAGES:-$(dotnet nuget locals global-packages --list </dev/null | sed -n 's/^global-packages: //p')}"
echo "Letterloom $version -> $out"
mkdir -p "$out"

# Self-contained, ReadyToRun (the game's and the libraries' code arrives compiled, so the menu does not wait for the
# JIT) with tiered PGO on; not trimmed, see the README. On Linux, where CI starts the build, the runtime and the game
# are compiled as one composite image: code that crosses between them (generic lists of the game's types, inlined
# runtime helpers) is then precompiled too, and the menu comes sooner. Elsewhere each assembly keeps its own image,
# the form the runtime itself ships in there.
publish() {
  local rid="$1" dir="$2" composite=false
  [[ "$rid" == linux-* ]] && composite=true
  rm -rf "$dir"
  # Precompiled images left by an earlier publish of another form (composite or not) would be taken as up to date
  # and ship images that point at a composite file the build no longer has.
  find "$(dirname "$project")/obj" -type d -path "*/Release/*/$rid/R2R" -prune -exec rm -rf {} + 2>/dev/null || true
  dotnet publish "$project" -c Release -r "$rid" --self-contained true -o "$dir" \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=$composite -p:TieredPGO=true -p:TieredCompilation=true \
    -p:SatelliteResourceLanguages=en -p:GenerateDocumentationFile=false </dev/null
  # Only LTTng tracing uses this library, yet the runtime loads it, and LTTng with it where installed, at every start.
  rm -f "$dir/libcoreclrtraceptprovider.so"
  # The executable carries the game's name; it still finds Letterloom.Desktop.dll, whose name it holds inside.
  local ext=""
  [[ "$rid" == win-* ]] && ext=".exe"
  mv "$dir/Letterloom.Desktop$ext" "$dir/Letterloom$ext"
}

# Stops the build when something that is not the game slipped into it, or the content is missing.
check_payload() {
  local dir="$1" bad
  bad="$(cd "$dir" && find . \( -iname '*test*' -o -iname '*xunit*' -o -iname '*bench*' -o -iname 'LevelGenerator*' \
    -o -iname 'LevelValidator*' -o -iname 'SoundGenerator*' -o -iname 'BackgroundGenerator*' -o -iname 'wordsrc' \) -print)"
  [[ -z "$bad" ]] || fail "the build holds files of the tests, tools or benchmarks: $bad"
  for wanted in resources/Levels/Levels_English resources/Translations/English.xml resources/Fonts/Font0.ttf \
    resources/Sounds resources/Backgrounds Letterloom.Desktop.dll; do
    [[ -e "$dir/$wanted" ]] || fail "the build lacks $wanted"
  done
}

# NOTICE and every licence text: the repository's own (fonts and whatever else carries one) and each shipped
# package's, from the package itself or, for packages that only name their licence, from tools/release/licences.
add_licences() {
  local dir="$1" notice_name="$2" build="$3" id ver pkg text found stem target packages
  cp "$root/NOTICE" "$dir/$notice_name"
  mkdir -p "$dir/licences"
  while IFS= read -r -d '' file; do
    target="$dir/licences/$(basename "$file")"
    # Two licence files of one name (say two LICENSE files) keep apart by their folder's name.
    [[ -e "$target" ]] && target="$dir/licences/$(basename "$(dirname "$file")")-$(basename "$file")"
    cp "$file" "$target"
  done < <(cd "$root" && find . -path ./out -prune -o -path ./tools -prune -o -path ./tests -prune -o -path ./bench -prune \
    -o -path '*/bin' -prune -o -path '*/obj' -prune -o -path '*/node_modules' -prune -o -path ./.git -prune \
    -o -type f \( -iname 'LICENSE*' -o -iname 'LICENCE*' -o -iname 'COPYING*' -o -iname 'OFL*' \) -print0)
  # Every package the build ships is in its deps.json, the .NET runtime among them.
  packages="$(shipped_packages "$build")"
  [[ "$packages" == *Microsoft.NETCore.App.Runtime.* ]] || fail "the packages of $build could not be read from its deps.json"
  while read -r id ver; do
    pkg="$nuget_root/${id,,}/$ver"
    [[ -d "$pkg" ]] || fail "package $id $ver is not in $nuget_root"
    mkdir -p "$dir/licences/$id"
    found=0
    while IFS= read -r -d '' text; do
      cp "$text" "$dir/licences/$id/"
      case "$(basename "${text,,}")" in license* | licence* | copying*) found=1 ;; esac
    done < <(find "$pkg" -maxdepth 1 -type f \( -iname 'LICENSE*' -o -iname 'LICENCE*' -o -iname 'COPYING*' \
      -o -iname '*THIRD*PARTY*NOTICE*' \) -print0)
    # A committed text for the package, or for the family it belongs to (FontStashSharp.MonoGame -> FontStashSharp).
    stem="$id"
    while ((!found)); do
      if [[ -f "$here/licences/$stem.txt" ]]; then cp "$here/licences/$stem.txt" "$dir/licences/$id/LICENSE.txt"; found=1; break; fi
      [[ "$stem" == *.* ]] || break
      stem="${stem%.*}"
    done
    ((found)) || fail "no licence text for package $id $ver: add tools/release/licences/$id.txt"
  done <<<"$packages"
}

# "Id Version" of each package or runtime pack in the build's deps.json.
shipped_packages() {
  sed -n 's/^ *"\(runtimepack\.\)\{0,1\}\([A-Za-z0-9_.-]*\)\/\([0-9][A-Za-z0-9_.-]*\)": {$/\2 \3/p' \
    "$1/Letterloom.Desktop.deps.json" | sort -u | while read -r id ver; do
    # Project references are listed too; they are the game itself.
    [[ "$id" == Letterloom* ]] || echo "$id $ver"
  done
}

# Zips folder $2 (inside $1) into $3, keeping the executable bits.
zip_folder() {
  rm -f "$3"
  (cd "$1" && zip -q -r -y -9 "$3" "$2")
}

build_linux() {
  local name="Letterloom-$version-linux-x64" stage="$out/stage/linux-x64"
  rm -rf "$stage" && mkdir -p "$stage"
  local game="$stage/$name"
  publish linux-x64 "$game"
  check_payload "$game"
  add_licences "$game" NOTICE "$game"
  cp "$root/src/Letterloom.Desktop/Icon.png" "$game/letterloom.png"
  cp "$here/linux/letterloom.desktop" "$game/letterloom.desktop"
  cp "$here/linux/install.sh" "$game/install.sh"
  chmod 755 "$game/install.sh" "$game/Letterloom"
  if command -v desktop-file-validate >/dev/null; then
    desktop-file-validate "$game/letterloom.desktop" || fail "the desktop entry does not validate"
  else
    echo "desktop-file-validate is not installed; the desktop entry was not checked"
  fi
  tar -C "$stage" --owner=0 --group=0 -czf "$out/$name.tar.gz" "$name"
}

build_windows() {
  local name="Letterloom-$version-win-x64" stage="$out/stage/win-x64"
  rm -rf "$stage" && mkdir -p "$stage"
  local game="$stage/Letterloom"
  publish win-x64 "$game"
  check_payload "$game"
  add_licences "$game" NOTICE.txt "$game"
  zip_folder "$stage" Letterloom "$out/$name.zip"
}

build_macos() {
  local rid="$1" name="Letterloom-$version-$rid" stage="$out/stage/$rid"
  rm -rf "$stage" && mkdir -p "$stage"
  local app="$stage/Letterloom.app"
  # The game finds its content beside its binaries, so all of it goes into Contents/MacOS.
  publish "$rid" "$app/Contents/MacOS"
  check_payload "$app/Contents/MacOS"
  mkdir -p "$app/Contents/Resources"
  add_licences "$app/Contents/Resources" NOTICE "$app/Contents/MacOS"
  cp "$root/src/Letterloom.Desktop/Icon.icns" "$app/Contents/Resources/Letterloom.icns"
  sed "s/@VERSION@/$version/g" "$here/macos/Info.plist" >"$app/Contents/Info.plist"
  printf 'APPL????' >"$app/Contents/PkgInfo"
  chmod 755 "$app/Contents/MacOS/Letterloom"
  zip_folder "$stage" Letterloom.app "$out/$name.zip"
}

for rid in "${rids[@]}"; do
  echo "--- $rid"
  case "$rid" in
    linux-x64) build_linux ;;
    win-x64) build_windows ;;
    osx-*) build_macos "$rid" ;;
  esac
done
rm -rf "$out/stage"

echo "--- archives"
archives=()
for rid in "${rids[@]}"; do
  for file in "$out/Letterloom-$version-$rid".*; do
    archives+=("$(basename "$file")")
    printf '%-45s %6s MB\n' "$(basename "$file")" "$(awk -v b="$(stat -c %s "$file")" 'BEGIN { printf "%.1f", b / 1048576 }')"
  done
done
# Checksums to publish beside the downloads ("sha256sum -c SHA256SUMS" checks them).
(cd "$out" && sha256sum "${archives[@]}" >SHA256SUMS)
