# The endurance runs of ./bench: the long forms of the random play, the fault and kill tests, and the game left alone.

endurance_usage() {
  cat <<'TEXT'
Usage: ./bench endurance [--actions N] [--kills N] [--hours N] [--stages N]

  Runs, headless and against a real server, the long forms of:
    random play     N random clicks, drags and back keys, split over a new and a late save (default 100000)
    kills           the server process killed N times under writes and started again (default 200)
    left alone      N hours of game time in the stage, with the memory check after the first hour (default 8)
    faults          play to stage N (default 12) through the proxy that drops, delays, repeats and garbles requests
  on other seeds than ./test's, and ends with "N passed, N failed". The log is artifacts/bench/endurance.log.
TEXT
}

endurance() {
  local actions=100000 kills=200 hours=8 stages=12
  while [ $# -gt 0 ]; do
    case "$1" in
      --actions) actions=$2; shift 2 ;;
      --kills) kills=$2; shift 2 ;;
      --hours) hours=$2; shift 2 ;;
      --stages) stages=$2; shift 2 ;;
      --help|-h) endurance_usage; return 0 ;;
      *) echo "Unknown option: $1" >&2; endurance_usage >&2; return 2 ;;
    esac
  done
  build_journeys endurance || return 1
  local log=artifacts/bench/endurance.log
  echo "Random play: $actions actions; kills: $kills; left alone: $hours h of game time; faults: to stage $stages (this takes a while)..."
  # Each of the two saves takes half of the actions. The seed offset keeps the dice off the short runs' paths.
  QIRVANE_RANDOM_ACTIONS=$(((actions + 1) / 2)) QIRVANE_KILLS=$kills QIRVANE_IDLE_MINUTES=$((hours * 60)) \
    QIRVANE_FAULT_STAGES=$stages QIRVANE_SEED_OFFSET=1000 \
    dotnet test tests/Qirvane.Journeys -c Release --no-build -nologo --filter "FullyQualifiedName~Endurance" \
    --logger "console;verbosity=normal" > "$log" 2>&1
  local status=$?
  grep -E "^\s+(Passed|Failed) Qirvane" "$log" | sed 's/^ *//'
  grep -E "Error Message" -A3 "$log" | head -30
  local p f
  p=$(grep -oE 'Passed: *[0-9]+' "$log" | grep -oE '[0-9]+' | awk '{s+=$1} END {print s+0}')
  f=$(grep -oE 'Failed: *[0-9]+' "$log" | grep -oE '[0-9]+' | awk '{s+=$1} END {print s+0}')
  if [ "$status" -ne 0 ] && [ "$f" -eq 0 ]; then f=1; echo "The test run ended with status $status."; fi
  echo "$p passed, $f failed"
  [ "$f" -eq 0 ]
}
