// The smoke tests share one virtual display and start the program one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
