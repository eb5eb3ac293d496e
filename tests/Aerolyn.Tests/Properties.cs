// Much of the engine's and the game's state is static, as the game expects; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
