# Running test processes side by side for ./test: a queue of runs ("PROJECT CLASS", or "PROJECT -" for a whole
# project), taken by a number of lanes; each run writes RUN.log, RUN.xml, RUN.status and RUN.took (its seconds) into
# the queue's folder.

# The longest a run may take before it is stopped and counted as failed: far beyond any test's own limits, so that a
# hung process cannot hold ./test past CI's time.
RUN_LIMIT_SECONDS=2400

test_dll() { echo "tests/$1/bin/Release/net10.0/linux-x64/$1.dll"; }

# The classes of a test project that hold tests, one a line.
test_classes() {
  dotnet "$(test_dll "$1")" -list classes -noColor -noLogo 2>/dev/null | grep -E '^[A-Za-z_][A-Za-z0-9_.+]*$'
}

# As many lanes as there are cores, but no more than the memory holds at about 1.5 GB a game process.
lane_count() {
  local cores memory
  cores=$(nproc)
  memory=$(awk '/^MemAvailable:/ {print int($2 / 1500000)}' /proc/meminfo 2>/dev/null)
  [ -n "$memory" ] && [ "$memory" -lt "$cores" ] && cores=$memory
  [ "$cores" -lt 2 ] && cores=2
  echo "$cores"
}

# Puts the runs that took longest last time first, so that the last to finish is a short one; runs not timed before
# keep their place ahead of the timed ones. A fresh clone orders by the times kept in scripts/test-times.tsv.
order_by_last_times() {
  local queue=$1 times=$2
  [ -f "$times" ] || times=scripts/test-times.tsv
  [ -f "$times" ] || return 0
  awk 'NR == FNR { took[$1 " " $2] = $3; next } { print (($0 in took) ? took[$0] : 1e9), FNR, $0 }' "$times" "$queue" \
    | sort -k1,1gr -k2,2n | cut -d' ' -f3- > "$queue.sorted"
  mv "$queue.sorted" "$queue"
}

# A virtual display of its own for this shell and what it starts, on the first number free; it ends with the shell.
own_display() {
  command -v Xvfb >/dev/null 2>&1 || { unset DISPLAY; return 0; }
  local number_file
  number_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$number_file" >/dev/null 2>&1 &
  OWN_XVFB=$!
  for _ in $(seq 100); do
    [ -s "$number_file" ] && break
    kill -0 "$OWN_XVFB" 2>/dev/null || break
    sleep 0.1
  done
  if [ -s "$number_file" ]; then
    # Xvfb took the number: no other display can hold it, nor take it while this one runs.
    export DISPLAY=":$(tr -dc '0-9' < "$number_file")"
    trap 'kill "$OWN_XVFB" 2>/dev/null' EXIT
  else
    unset DISPLAY
  fi
  rm -f "$number_file"
}

# One run, in the test's own folder as the test runner would start it, on a display of its own. Under `timeout` the
# test process takes Ctrl+C as a foreground program does (a background job of a script ignores it), which the tests of
# the game's own signals rely on.
run_one() {
  local name=$1 class=$2 out=$3
  local run=$name started
  [ "$class" != "-" ] && run=$name@$class
  started=$(date +%s)
  own_display
  local filter=()
  [ "$class" != "-" ] && filter=(-class "$class")
  (cd "$(dirname "$(test_dll "$name")")" && timeout --foreground --kill-after=30 "$RUN_LIMIT_SECONDS" \
    dotnet "$name.dll" "${filter[@]}" -noLogo -noColor -xml "$out/$run.xml") > "$out/$run.log" 2>&1
  echo $? > "$out/$run.status"
  echo $(( $(date +%s) - started )) > "$out/$run.took"
}

# Takes the queue's runs in order, at most LANES at a time, and waits for the last.
run_lanes() {
  local queue=$1 lanes=$2 out
  out=$(cd "$(dirname "$queue")" && pwd)
  while read -r name class; do
    while [ "$(jobs -rp | wc -l)" -ge "$lanes" ]; do wait -n; done
    (run_one "$name" "$class" "$out") < /dev/null &
  done < "$queue"
  wait
}

# "PASSED FAILED" over a project's runs. A run with no summary, or one that ended badly with no test failed (a crashed
# or stopped test process reports only the tests it finished), counts as one failure more. Failures are printed.
project_totals() {
  local name=$1 passed=0 failed=0 log
  for log in artifacts/test/runs/"$name".log artifacts/test/runs/"$name"@*.log; do
    [ -f "$log" ] || continue
    local run status summary total f skipped notrun errors
    run=$(basename "$log" .log)
    status=$(cat "artifacts/test/runs/$run.status" 2>/dev/null || echo 1)
    summary=$(grep -E 'Total: [0-9]+, Errors: [0-9]+, Failed: [0-9]+, Skipped: [0-9]+, Not Run: [0-9]+' "$log" | tail -1)
    if [ -z "$summary" ]; then
      echo "$run: no result (status $status)" >&2; tail -20 "$log" >&2
      failed=$((failed + 1)); continue
    fi
    total=$(sed -E 's/.*Total: ([0-9]+).*/\1/' <<< "$summary")
    errors=$(sed -E 's/.*Errors: ([0-9]+).*/\1/' <<< "$summary")
    f=$(sed -E 's/.*Failed: ([0-9]+).*/\1/' <<< "$summary")
    skipped=$(sed -E 's/.*Skipped: ([0-9]+).*/\1/' <<< "$summary")
    notrun=$(sed -E 's/.*Not Run: ([0-9]+).*/\1/' <<< "$summary")
    passed=$((passed + total - f - skipped - notrun))
    f=$((f + errors))
    if [ "$status" -ne 0 ] && [ "$f" -eq 0 ]; then
      f=1; echo "$run: the test run ended with status $status" >&2
      grep -E "FATAL|Catastrophic|crash" "$log" | head -5 >&2
    fi
    [ "$f" -gt 0 ] && grep -E "\[FAIL\]|Assert|Exception" "$log" | head -30 >&2
    failed=$((failed + f))
  done
  echo "$passed $failed"
}

# Keeps how long each run took, in seconds, for the next ./test's order.
record_times() {
  local out=$1 times=$2
  : > "$times.new"
  while read -r name class; do
    local run=$name
    [ "$class" != "-" ] && run=$name@$class
    [ -f "$out/$run.took" ] && echo "$name $class $(cat "$out/$run.took")" >> "$times.new"
  done < "$out/queue"
  mv "$times.new" "$times"
}
