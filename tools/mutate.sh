#!/usr/bin/env bash
# Mutation testing: changes the code of the named folders or files one small edit at a time and runs the tests that cover
# each change, to find what the tests let through. Slow, so it is not part of CI. The report lands in
# artifacts/mutation/NAME/reports (mutation-report.html and .json).
#
#   tools/mutate.sh src/Talonfall/Shop [src/Talonfall/Bundles ...] [-- more dotnet-stryker options]
#
# Every path must lie in one project of src/. Its own tests run, and for the framework the game's tests as well, since they
# walk most of its paths.
set -euo pipefail
cd "$(dirname "$0")/.."

targets=()
while [ $# -gt 0 ] && [ "$1" != "--" ]; do targets+=("${1%/}"); shift; done
[ "${1:-}" = "--" ] && shift
if [ ${#targets[@]} -eq 0 ]; then
  sed -n '2,9s/^# \{0,1\}//p' "$0"
  exit 2
fi

project=""
mutate=()
for target in "${targets[@]}"; do
  [ -e "$target" ] || { echo "No such folder or file: $target" >&2; exit 2; }
  case "$target" in src/*/*) ;; *) echo "Not inside a project of src/: $target" >&2; exit 2 ;; esac
  own=$(cut -d/ -f2 <<<"$target")
  [ -z "$project" ] || [ "$project" = "$own" ] || { echo "All paths must lie in one project: $project and $own" >&2; exit 2; }
  project=$own
  inner=${target#src/"$project"/}
  if [ -d "$target" ]; then mutate+=(--mutate "$inner/**/*.cs"); else mutate+=(--mutate "$inner"); fi
done

case "$project" in
  Talonfall) tests=(Talonfall.Tests) ;;
  Keel) tests=(Keel.Tests Talonfall.Tests) ;;
  Engine) tests=(Engine.Tests Talonfall.Tests) ;;
  *) echo "No tests are set for the project $project" >&2; exit 2 ;;
esac
test_projects=()
for test in "${tests[@]}"; do test_projects+=(--test-project "../../tests/$test/$test.csproj"); done

name=$(printf '%s\n' "${targets[@]}" | sed 's|^src/||; s|/|-|g; s|\.cs$||' | paste -sd+ -)
# A folder name may not pass 255 bytes, and Stryker adds its own below it: a long list of paths is cut and told apart by a hash.
if [ ${#name} -gt 120 ]; then name="${name:0:100}+$(printf '%s' "$name" | sha1sum | cut -c1-8)"; fi
output="$PWD/artifacts/mutation/$name"
rm -rf "$output"

dotnet tool restore >/dev/null
cd "src/$project"
dotnet stryker "${test_projects[@]}" "${mutate[@]}" --configuration Release --output "$output" \
  --reporter html --reporter json --reporter cleartext --reporter progress "$@"
