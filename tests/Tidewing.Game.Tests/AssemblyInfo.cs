// Every manager publishes itself in a static field, so two games must never run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
