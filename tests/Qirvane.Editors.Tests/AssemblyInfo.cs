// The editors keep one current world and scene singletons per process, so their tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
