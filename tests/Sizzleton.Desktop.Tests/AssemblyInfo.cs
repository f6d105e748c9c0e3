// Every test class starts at once, so the long ones do not wait for a thread: the one window's drawing goes through
// TestWindow.Run, one piece at a time, and the games started as processes share out a few private X displays.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = -1)]
