// A process runs one frame loop at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
