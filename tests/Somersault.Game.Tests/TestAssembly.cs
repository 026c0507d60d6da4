// The game shares process-wide state between its components, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
