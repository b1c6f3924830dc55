namespace Quorvane.Engine;

/// <summary>Resumes after this frame's late update, when the frame's picture is complete.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }
