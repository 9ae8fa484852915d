namespace Tavrin.Engine;

/// <summary>An operation called by name on the animated object when a clip passes a time in seconds.</summary>
public sealed record ClipEvent(float Time, string Operation, object? Argument = null);
