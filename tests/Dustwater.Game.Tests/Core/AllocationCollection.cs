namespace Dustwater.Game.Tests;

/// <summary>
/// Allocation checks that run with nothing beside them in the test process. A fight's frames allocated
/// now and then while other tests stepped scenes of their own on other threads, and never alone
/// (the spawner's check failed in about one busy test run in five).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation";
}
