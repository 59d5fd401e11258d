// Test classes run side by side, each window test on a display of its own (Support/WindowTest.cs);
// what shares the test process's own state runs alone (Support/EnvironmentCollection.cs). Each game
// draws with software OpenGL, which keeps cores busy: six at a time was the fastest here.
[assembly: Xunit.CollectionBehavior(MaxParallelThreads = 6)]
// The classes that take minutes start first (Support/LongestFirst.cs).
[assembly: Xunit.TestCollectionOrderer("Mazewalk.Desktop.Tests.Support.LongestFirst", "Mazewalk.Desktop.Tests")]
