// Callback ids and the heap's size belong to the whole process, and some tests look at them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
