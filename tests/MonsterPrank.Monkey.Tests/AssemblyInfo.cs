// The monkey runs the app in this process, and the app's single instances allow one host a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
