// The game's managers publish themselves in static fields, so two games may not run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
