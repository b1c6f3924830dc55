namespace Quorvane.Game;

/// <summary>The box materials; a value not listed is made of wood.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The game's own names.")]
public enum BoxType
{
    BT_WOOD = 0,
    BT_PAPER = 1,
    BT_STONE = 2,
    BT_STEEL = 3,
    BT_BALLOON = 4,
}
