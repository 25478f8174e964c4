// The engine keeps one current world and a process-wide log, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
