namespace Quorvane.Engine;

/// <summary>Which way a slider fills or a scrollbar's value grows.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
