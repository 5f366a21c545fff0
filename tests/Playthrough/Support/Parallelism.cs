// Each headless game is a whole game stepped as fast as it goes, a core's work: a few play side by side in one
// process, which the test script runs beside the other projects.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
