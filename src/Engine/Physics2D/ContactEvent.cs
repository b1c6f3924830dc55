namespace Quorvane.Engine;

/// <summary>One contact to report after a step, to both colliders' sides.</summary>
internal readonly record struct ContactEvent(
    ContactEventKind Kind, Collider2D A, Collider2D B, Collision2D? ForA = null, Collision2D? ForB = null);
