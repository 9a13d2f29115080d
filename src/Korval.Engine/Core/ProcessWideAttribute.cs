namespace Korval.Engine.Core;

/// <summary>
/// Marks a static field as class-wide state of the running game (single instances, queues,
/// flags). Every such field is reset to its default value when a new host starts, so each
/// host — and so each test — begins like a fresh process.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute;
