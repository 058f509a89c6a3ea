// Shared instances (GameManager.instance and friends) are class-wide, so scene tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
