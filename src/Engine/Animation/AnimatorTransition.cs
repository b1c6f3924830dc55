namespace Quorvane.Engine;

/// <summary>Setting the trigger moves the animator to the target state, from one state or (From null) from any.</summary>
public sealed record AnimatorTransition(string Trigger, string To, string? From = null);
