// Engine statics (stored settings among them) are shared process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
