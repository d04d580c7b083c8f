// The engine has one world; tests that touch it must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
