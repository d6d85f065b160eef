# What run.sh, test.sh and bench.sh share. Sourced, with $root set to the top of the checkout.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(libfontconfig1 fonts-noto-core fonts-dejavu-core fonts-noto-color-emoji fonts-lobster unicode-data)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
check_packages=(xvfb xauth xdotool)

need_dotnet() {
  command -v dotnet >/dev/null && return
  echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
}

# Installs those of the given Debian packages that are missing. Where it may not, prints the command and fails.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package; do
    [[ $installed$'\n' == *"installed $package"$'\n'* && $installed$'\n' != *"-installed $package"$'\n'* ]] ||
      missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    if ! sudo -n true 2>/dev/null; then
      echo "System packages are missing. Install them with:" >&2
      echo "  sudo apt-get update && sudo apt-get install --no-install-recommends ${missing[*]}" >&2
      return 1
    fi
    as_root=(sudo -n)
  fi
  echo "Installing missing system packages: ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null
}

# Publishes a project into artifacts/NAME unless that is newer than the given sources and the build's settings.
# With --whole, the program carries its own runtime, and its code and the runtime's are compiled ahead of time as one:
# it starts about twice as fast as when compiled just in time, and half again as fast as when compiled apart. Where
# that compiler or the runtime's packages cannot be had, the plain build serves.
publish() {
  local ahead=(-p:PublishReadyToRun=true)
  if [[ $1 == --whole ]]; then
    ahead+=(--self-contained -p:PublishReadyToRunComposite=true)
    shift
  fi
  local project=$root/$1 out=$root/artifacts/$2 log
  shift 2
  if [[ -e $out/.built && -z $(cd "$root" && find "$@" ./*.props scripts/common.sh -newer "$out/.built" -print -quit) ]]
  then
    return
  fi

  echo "Building..." >&2
  rm -rf "$out"
  mkdir -p "$out"
  touch "$out/.building"
  local command=(dotnet publish "$project" -c Release -o "$out" -v q)
  if ! "${command[@]}" "${ahead[@]}" >/dev/null 2>&1; then
    find "$out" -mindepth 1 ! -name .building -delete
    log=$("${command[@]}" --no-self-contained 2>&1) || { echo "$log" >&2 && exit 1; }
  fi
  mv "$out/.building" "$out/.built"
}
