// Each test starts the game as a child process; running them one at a time keeps their timings sane
// on software GL.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
