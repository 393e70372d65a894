// The engine keeps one world per process (objects, time, settings), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
