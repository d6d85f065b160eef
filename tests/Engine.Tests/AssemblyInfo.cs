// There is one current stage: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
