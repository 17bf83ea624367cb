global using Xunit;

// Worlds share the process-wide current world, so engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
