// Game statics (App's, the singletons) are global, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
