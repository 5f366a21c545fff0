global using Xunit;

// Battles share the process-wide generator, entity stores and avoidance simulator: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
