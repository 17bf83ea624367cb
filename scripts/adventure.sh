# The adventure run of ./bench: the bot takes each hero from a new account through the adventure by clicks alone.

adventure_usage() {
  cat <<'TEXT'
Usage: ./bench adventure [--minutes N] [--stage N] [--hero 2000|2100|2200] [--dice N]

  Plays, headless against a real server on the fast clock, a new warrior, gladiator and magic knight through the
  adventure as a player would: fights, trains, wears better drops, enchants, claims, and goes back a stage to earn
  when the frontier beats the hero. Each hero plays N minutes of game time (default 480) or up to stage N (default
  480). Prints the figures of each hero, one line a stage, from artifacts/bench/adventure-HERO.txt, and ends with
  "N passed, N failed": a hero fails on a stage that beats every spell of earning (a dead end). Drops come from
  the server's dice, seeded 7 by default: --dice N plays on another seed.
TEXT
}

adventure() {
  local minutes=480 stage=480 hero=0 dice=7
  while [ $# -gt 0 ]; do
    case "$1" in
      --minutes) minutes=$2; shift 2 ;;
      --stage) stage=$2; shift 2 ;;
      --hero) hero=$2; shift 2 ;;
      --dice) dice=$2; shift 2 ;;
      --help|-h) adventure_usage; return 0 ;;
      *) echo "Unknown option: $1" >&2; adventure_usage >&2; return 2 ;;
    esac
  done
  build_journeys adventure || return 1
  local log=artifacts/bench/adventure.log
  echo "Adventure: up to $minutes game minutes or stage $stage a hero (this takes a while)..."
  rm -f artifacts/bench/adventure-2*.txt
  QIRVANE_ADVENTURE_MINUTES=$minutes QIRVANE_ADVENTURE_STAGE=$stage QIRVANE_ADVENTURE_HERO=$hero QIRVANE_ADVENTURE_DICE=$dice \
    dotnet test tests/Qirvane.Journeys -c Release --no-build -nologo --filter "FullyQualifiedName~AdventureBench" \
    --logger "console;verbosity=normal" > "$log" 2>&1
  local status=$?
  for figures in artifacts/bench/adventure-2*.txt; do [ -f "$figures" ] && { cat "$figures"; echo; }; done
  grep -E "Error Message" -A3 "$log" | head -30
  local p f
  p=$(grep -oE 'Passed: *[0-9]+' "$log" | grep -oE '[0-9]+' | awk '{s+=$1} END {print s+0}')
  f=$(grep -oE 'Failed: *[0-9]+' "$log" | grep -oE '[0-9]+' | awk '{s+=$1} END {print s+0}')
  if [ "$status" -ne 0 ] && [ "$f" -eq 0 ]; then f=1; echo "The test run ended with status $status."; fi
  echo "$p passed, $f failed"
  [ "$f" -eq 0 ]
}
