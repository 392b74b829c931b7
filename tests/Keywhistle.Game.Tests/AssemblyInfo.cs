// Game code keeps process-wide statics (level state, single instances, stored settings), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
