// The engine keeps one current runtime per process, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
