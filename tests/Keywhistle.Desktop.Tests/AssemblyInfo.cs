// The engine's statics (stored settings, the debug log, the screen) are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
