namespace Tavrin.Tests;

/// <summary>
/// Tests that count what their own thread allocates run by themselves, after the rest. While other threads of the
/// process allocate, the runtime's count for a thread that allocates nothing can still grow by a few kilobytes, never
/// more than one allocation block: what was left of its last block is charged to it when that block is taken back.
/// </summary>
[CollectionDefinition(nameof(Alone), DisableParallelization = true)]
public sealed class Alone;
