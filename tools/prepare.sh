# Shared by the scripts at the top of the repository, which is the working directory.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 libegl-mesa0 libfontconfig1 fonts-play fonts-noto-cjk
    libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxfixes3 libxss1 libxtst6 libasound2)

# Installs those of the named Debian packages that are missing. Other systems are left to their owners.
install_packages() {
    command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
    local package missing=() sudo=()
    for package in "$@"; do
        # Later releases renamed some libraries with this suffix.
        [[ $(dpkg-query -W -f '${Status}' "$package" "${package}t64" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0
    [ "$(id -u)" = 0 ] || sudo=(sudo)
    echo "Installing system packages: ${missing[*]}" >&2
    "${sudo[@]}" apt-get update -qq >&2
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project, or with no argument everything, and with it the content. Prints only what goes wrong.
build() {
    local output
    command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: \"dotnet\" was not found." >&2; exit 1; }
    install_packages "${GAME_PACKAGES[@]}"
    [ -d artifacts/content ] || echo "Building the game and recording its music; the first time takes a minute or two." >&2
    output=$(dotnet build "$@" --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}

# What the program is built from: a change to any of these, a file added or removed among them included, rebuilds it.
PROGRAM_SOURCES=(src tools content velorin.json Directory.Build.props Directory.Packages.props Directory.Solution.props)

# Builds the program with its content, unless nothing it is built from has changed since this last built it.
build_program() {
    local stamp=artifacts/program.built
    if [ -f "$stamp" ] && [ -f artifacts/bin/Velorin/release/Velorin.dll ] && [ -f artifacts/content/built ] &&
        [ -z "$(find "${PROGRAM_SOURCES[@]}" -newer "$stamp" -print -quit)" ]; then
        return 0
    fi

    # Dated from before the build, so that a change made while it runs is seen the next time.
    mkdir -p artifacts
    touch "$stamp.next"
    build src/Velorin
    mv "$stamp.next" "$stamp"
}
