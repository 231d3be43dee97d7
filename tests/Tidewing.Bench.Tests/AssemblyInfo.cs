// Every manager publishes itself in a static field, so two games must never run at once; the scenarios also print
// on the one console.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
