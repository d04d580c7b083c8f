// One real display for the whole run: desktop tests never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
