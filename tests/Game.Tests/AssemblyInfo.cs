// The ad service, the reward slot and the remote values are process-wide statics: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
