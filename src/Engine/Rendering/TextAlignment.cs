/*
 * Horizontal anchors that TextMesh hands to the host in its draw item.
 */
namespace Quorvane.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
