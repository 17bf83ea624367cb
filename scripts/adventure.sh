# The adventure run of ./bench: the bot takes each hero from a new account through the adventure by clicks alone.

adventure_usage() {
  cat <<'TEXT'
Usage: ./bench adventure [--minutes N] [--stage N] [--hero 2000|2100|2200] [--dice N]
                         [--from S [--level L] [--gold G] [--tier T] [--enchant E] [--potions P]]

  Plays, headless against a real server on the fast clock, a new warrior, gladiator and magic knight through the
  adventure as a player would: fights, trains, wears better drops, enchants, promotes, claims, and goes back a
  stage to earn when the frontier beats the hero. Each hero plays N minutes of game time (default 480) or up to
  stage N (default 480). Prints the figures of each hero, one line a stage, from artifacts/bench/adventure-HERO.txt, and ends with
  "N passed, N failed": a hero fails on a stage that beats every spell of earning (a dead end). Drops come from
  the server's dice, seeded 7 by default: --dice N plays on another seed.

  --from S starts each hero from a crafted save instead of a new account: at stage S (stages before it cleared,
  the guides seen), hero level and all four trained stats at L (1-200; default: the par for S, 1 + 199 (S - 1) / 479),
  G gold (default 20000), and a piece of tier T (default 7, the best a stage drops) of his class or common in every
  slot a stage drops, rolled as a drop is and enchanted to +E (default 5, the last level that cannot fail), and
  P health and mana potions (default 20, a new account's; 0 for none). The figures then start at stage S; a dead end is judged
  as from a new account.
TEXT
}

adventure() {
  local minutes=480 stage=480 hero=0 dice=7 from=0 level=0 gold=20000 tier=7 enchant=5 potions=
  while [ $# -gt 0 ]; do
    case "$1" in
      --minutes) minutes=$2; shift 2 ;;
      --stage) stage=$2; shift 2 ;;
      --hero) hero=$2; shift 2 ;;
      --dice) dice=$2; shift 2 ;;
      --from) from=$2; shift 2 ;;
      --level) level=$2; shift 2 ;;
      --gold) gold=$2; shift 2 ;;
      --tier) tier=$2; shift 2 ;;
      --enchant) enchant=$2; shift 2 ;;
      --potions) potions=$2; shift 2 ;;
      --help|-h) adventure_usage; return 0 ;;
      *) echo "Unknown option: $1" >&2; adventure_usage >&2; return 2 ;;
    esac
  done
  local n
  # Potions left out keep a new account's; 0 means none.
  for n in "$minutes" "$stage" "$hero" "$dice" "$from" "$level" "$gold" "$tier" "$enchant" "${potions:-20}"; do
    [[ "$n" =~ ^[0-9]+$ ]] || { echo "Not a number: $n" >&2; adventure_usage >&2; return 2; }
  done
  if [ "$from" -gt 0 ] && [ "$level" -eq 0 ]; then level=$(( (479 + 199 * (from - 1) + 239) / 479 )); fi
  build_journeys adventure || return 1
  local log=artifacts/bench/adventure.log
  echo "Adventure: up to $minutes game minutes or stage $stage a hero (this takes a while)..."
  [ "$from" -gt 0 ] && echo "From a crafted save: stage $from, level $level, $gold gold, tier $tier gear at +$enchant, potions ${potions:-20}."
  rm -f artifacts/bench/adventure-2*.txt
  QIRVANE_ADVENTURE_MINUTES=$minutes QIRVANE_ADVENTURE_STAGE=$stage QIRVANE_ADVENTURE_HERO=$hero QIRVANE_ADVENTURE_DICE=$dice \
    QIRVANE_ADVENTURE_FROM=$from QIRVANE_ADVENTURE_LEVEL=$level QIRVANE_ADVENTURE_GOLD=$gold \
    QIRVANE_ADVENTURE_TIER=$tier QIRVANE_ADVENTURE_ENCHANT=$enchant QIRVANE_ADVENTURE_POTIONS=$potions \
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
