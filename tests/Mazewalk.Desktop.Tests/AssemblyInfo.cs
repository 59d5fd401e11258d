// One test at a time: these tests start the real executable in real windows on one X display,
// and some change the process's DISPLAY, XAUTHORITY and PATH while they run.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
