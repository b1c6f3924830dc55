namespace Quorvane.Engine;

/// <summary>
/// One contact to report after a step, to both colliders' sides, with each collider's physics session at the
/// time it was found: a collider switched off since then hears nothing more of it.
/// </summary>
internal readonly record struct ContactEvent(
    ContactEventKind Kind, Collider2D A, Collider2D B, int SessionA, int SessionB,
    ContactSides Told = ContactSides.None, Collision2D? ForA = null, Collision2D? ForB = null);
