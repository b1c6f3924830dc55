// The engine's facades speak to one current runtime, so tests that run games take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
