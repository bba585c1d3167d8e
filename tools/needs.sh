# What ./play and ./test share: finding what a fresh machine lacks, and building quietly.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

TO_PLAY=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3)
TO_TEST=("${TO_PLAY[@]}" libegl1 libegl-mesa0 xvfb xdotool x11-utils openbox wmctrl ffmpeg)

if ! command -v dotnet >/dev/null; then
    echo "Strideform is built with the .NET 10 SDK, and dotnet is not on the PATH." >&2
    exit 1
fi

# Installs those of the Debian packages that are missing. Other systems bring their own.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() package root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    [ "$(id -u)" -eq 0 ] || root=(sudo -n)
    echo "Installing ${missing[*]}" >&2
    # The lists may be good enough even when one source cannot be refreshed.
    "${root[@]}" apt-get update -qq >/dev/null 2>&1 || true
    if ! "${root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null 2>&1; then
        echo "Run this, then try again: sudo apt-get update && sudo apt-get install ${missing[*]}" >&2
        exit 1
    fi
}

# Says nothing unless the build fails.
build() {
    local output
    output=$(dotnet build --verbosity quiet "$@" 2>&1) || { echo "$output" >&2; return 1; }
}
