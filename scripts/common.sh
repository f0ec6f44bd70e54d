# Shared by play, test and dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
    echo "KRVL needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
    exit 1
fi

# need WHY PACKAGE...: installs those of the Debian packages that are missing; on other Linux systems, names them once.
need() {
    local why=$1 missing=() package as_root=()
    shift
    [ "$(uname)" = Linux ] || return 0
    if ! command -v apt-get >/dev/null; then
        [ -d "$root/artifacts" ] || echo "For $why, KRVL needs this system's form of: $*" >&2
        return 0
    fi
    for package; do
        dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0
    echo "Installing, for $why: ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

need_to_play() {
    need "drawing with OpenGL" libgl1 libgl1-mesa-dri libglx-mesa0
    need "a window" libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6
    need "text in eleven languages" libfontconfig1 fontconfig fonts-noto-core fonts-noto-cjk
    need "emoji in names and the chat" fonts-noto-color-emoji
}

need_a_virtual_display() {
    need "a window without a screen" xvfb xauth
}

# build PROJECT: silent unless it fails.
build() {
    local output
    [ -d "$root/artifacts" ] || echo "Building for the first time; this takes a minute." >&2
    output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1) || {
        echo "$output" >&2
        exit 1
    }
}

# build_ahead PROJECT: builds a program and sets $program to it. Compiled ahead of time it starts much sooner; where the
# compiler for that can't be had, the plain build does.
build_ahead() {
    local name
    name=$(basename "$1")
    local published=$root/artifacts/publish/$name/release
    [ -d "$published" ] || echo "Building for the first time; this takes a minute or two." >&2
    program=$published/Krvl.$name.dll
    if ! dotnet publish "$root/$1" --configuration Release -p:PublishReadyToRun=true >/dev/null 2>&1; then
        rm -rf "$published"
        build "$1"
        program=$root/artifacts/bin/$name/release/Krvl.$name.dll
    fi
}

# build_game: builds the game as ./play runs it, and sets $game to it.
build_game() {
    build_ahead src/App
    game=$program
}

# failed_tests TRX: the methods of the tests that failed in a results file, once each.
failed_tests() {
    [ -f "$1" ] || return 0
    grep -o '<UnitTestResult [^>]*outcome="Failed"[^>]*>' "$1" | sed -E 's/.* testName="([^"(]*).*/\1/' | sort -u
}
