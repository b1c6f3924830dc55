/*
 * Chooses the axis of a fill; Horizontal is the default, 0.
 */
namespace Quorvane.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,
}
