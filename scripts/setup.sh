# What ./run, ./test and ./bench share. They source it; everything it prints goes to standard error.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

run_packages=(libmpv2 fonts-inter libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6
  libxrandr2 libxss1 libxtst6 xdg-utils)
test_packages=("${run_packages[@]}" xvfb xdotool openbox ffmpeg)

fail() {
  echo "$*" >&2
  exit 1
}

install_missing() {
  if ! command -v apt-get >/dev/null; then
    [ -d "$root/artifacts" ] || echo "This is not Debian: please install your system's equivalents of: $*" >&2
    return
  fi
  local package missing=() as_root=()
  for package; do
    dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -qx installed || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  "${apt[@]}" update >&2 || true # one source that is down need not stop the installation
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "That failed. As root, run: apt-get install ${missing[*]}"
}

# Builds a project or the solution in Release, and is silent unless that fails.
build() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and dotnet is not on the PATH."
  [ -d "$root/artifacts" ] || echo "Building for the first time, which takes a minute" >&2
  local output
  output=$(dotnet build "$root/$1" -c Release -v quiet -tl:off 2>&1) || fail "$output"
}

# The path of a built program.
program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}
