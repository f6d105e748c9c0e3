// Test classes run side by side: the one window's drawing goes through TestWindow.Run, one piece at a time, and each
// game started as a process gets an X display of its own.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
