"""The tally every fault test ends with: each case's problems or its ok line, then the count line
that .ci/run adds up, and exit code 1 if any case failed."""

import sys


def report(outcomes):
    """outcomes: (name, problems) pairs, problems a list of lines (empty when the case held)."""
    failed = 0
    for name, problems in outcomes:
        for problem in problems:
            print(f"FAIL {name}: {problem}")
        if not problems:
            print(f"ok   {name}")
        failed += bool(problems)
    print(f"faults: {len(outcomes) - failed} passed, {failed} failed")
    sys.exit(1 if failed else 0)
