using Xunit;

// The game's state is process-wide static data, and every scene test touches it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
