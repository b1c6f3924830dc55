namespace Quorvane.Engine;

/// <summary>A method sent by name to the animated object when the clip's time passes Time.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName, object? Argument = null);
