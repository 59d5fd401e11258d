// Test classes run side by side, each window test on a display of its own (Support/WindowTest.cs);
// what shares the test process's own state runs alone (Support/EnvironmentCollection.cs). Each game
// draws with software OpenGL, which keeps cores busy. Four or six at a time ran as fast on 15 cores
// (the idle game's two and a half minutes bound the run); six leave room on a busier machine.
[assembly: Xunit.CollectionBehavior(MaxParallelThreads = 6)]
// The classes that take minutes start first (Support/LongestFirst.cs).
[assembly: Xunit.TestCollectionOrderer("Mazewalk.Desktop.Tests.Support.LongestFirst", "Mazewalk.Desktop.Tests")]
