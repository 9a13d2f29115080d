namespace Korval.Playtest.Tests;

/// <summary>
/// Tests that play a level in the test's own load context, where only one game may run at a
/// time (the engine's class-wide state is per process); the campaign's runs have contexts of their own.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OwnContext
{
    public const string Name = "one game in the test's own context";
}
