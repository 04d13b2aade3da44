namespace LoneIsle.Desktop.Tests;

/// <summary>
/// Tests that time the game on a machine they load in a known way, and so run after every other test of the project,
/// none beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "alone";
}
