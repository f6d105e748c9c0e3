// The window and its GPU context belong to the whole process: the tests that draw in it share one collection and run one
// at a time. A test that runs the game in a process of its own names a collection of its own and runs beside them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
