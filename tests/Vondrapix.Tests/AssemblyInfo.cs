// The app keeps process-wide state (the scene root, the bus facade); its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
