// The monkey's tests run the game, and one world runs in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
