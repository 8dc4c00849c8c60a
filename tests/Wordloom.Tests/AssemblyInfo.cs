// The game keeps its state in statics (the store, the log, the content root): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
