// The game state is one static store and the engine has one current runtime, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
