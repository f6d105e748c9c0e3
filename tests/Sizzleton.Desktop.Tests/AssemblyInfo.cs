// The window and its GPU context belong to the whole process: one window test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
