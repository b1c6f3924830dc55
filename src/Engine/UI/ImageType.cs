namespace Quorvane.Engine;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Only the fill amount of the picture shows, cut along the fill method.</summary>
    Filled,
}
