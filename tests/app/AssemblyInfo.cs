// A process has one runtime, and these tests each start their own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
