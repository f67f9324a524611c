// The window tests open a real window in this process and set DISPLAY in the C library for it; both
// misbehave while other tests' threads spawn processes at the same moment, so this project's tests run
// one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
