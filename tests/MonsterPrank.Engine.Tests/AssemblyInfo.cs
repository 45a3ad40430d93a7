// The engine is one per process: tests that start a host must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
