// The runtime is ambient (one per process), so tests that boot it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
