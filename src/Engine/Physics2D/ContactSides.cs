namespace Quorvane.Engine;

/// <summary>The sides of a contact pair: which of them were told that it began.</summary>
[Flags]
internal enum ContactSides
{
    None = 0,
    A = 1,
    B = 2,
}
