# Installs what the game and its tests need on a Debian machine, only what is missing.
# Sourced by run.sh and test.sh; each package list names alternatives as "new|old".

RUNTIME_PACKAGES=(fontconfig fonts-noto-cjk libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 "libasound2t64|libasound2")
TEST_PACKAGES=(xvfb xauth strace)

as_root() {
    if [ "$(id -u)" -eq 0 ]; then "$@"; elif command -v sudo >/dev/null; then sudo "$@"; else
        echo "setup: need root to run: $*" >&2; return 1; fi
}

apt_updated=0
ensure_packages() {
    local missing=() choice alt found
    for choice in "$@"; do
        found=""
        IFS='|' read -ra alts <<< "$choice"
        for alt in "${alts[@]}"; do
            if dpkg-query -W -f='${Status}' "$alt" 2>/dev/null | grep -q "install ok installed"; then found=$alt; break; fi
        done
        [ -n "$found" ] && continue
        if [ "$apt_updated" -eq 0 ]; then as_root apt-get update -qq; apt_updated=1; fi
        for alt in "${alts[@]}"; do
            if apt-cache show "$alt" >/dev/null 2>&1; then missing+=("$alt"); found=$alt; break; fi
        done
        [ -z "$found" ] && echo "setup: no package for '$choice' on this system; going on without it" >&2
    done
    if [ "${#missing[@]}" -gt 0 ]; then
        echo "setup: installing ${missing[*]}" >&2
        as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
    fi
}

ensure_dotnet() {
    if ! command -v dotnet >/dev/null || ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
        echo "setup: the .NET 10 SDK is needed (dotnet with a 10.x SDK on PATH); install it from your" >&2
        echo "       distribution or Microsoft's packages, then run this command again." >&2
        exit 1
    fi
    export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
}
