// The game keeps process-wide state in static holders (Global, GameEntry), so its tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
