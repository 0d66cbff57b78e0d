// The engine's world, time and random generator are process-wide: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
