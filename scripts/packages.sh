# Sourced by the scripts at the top of the repository.

command -v dotnet >/dev/null || { echo "Vellmoor is built with the .NET 10 SDK: https://dot.net" >&2; exit 1; }

# On Debian and Ubuntu, installs those of the named packages that are missing. Elsewhere it does nothing.
need_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}"
  ((EUID == 0)) || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}
