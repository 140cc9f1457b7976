// Game state is static, so the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
