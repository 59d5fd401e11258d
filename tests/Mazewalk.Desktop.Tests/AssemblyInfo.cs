// Test classes run side by side, each window test on a display of its own (Support/WindowTest.cs);
// what shares the test process's own state runs alone (Support/EnvironmentCollection.cs). Each game
// draws with software OpenGL, which keeps cores busy: six at a time was the fastest here.
[assembly: Xunit.CollectionBehavior(MaxParallelThreads = 6)]
// The games left idle for minutes start first (Support/IdleMinutesCollection.cs).
[assembly: Xunit.TestCollectionOrderer("Mazewalk.Desktop.Tests.Support.IdleMinutesFirst", "Mazewalk.Desktop.Tests")]
