// The app's static instances allow one live host per process: tests run one host at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
