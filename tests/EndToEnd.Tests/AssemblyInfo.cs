// The engine keeps one runtime per process: tests that boot the game in this process must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
