namespace Quorvane.Engine;

/// <summary>A collider under a point or on a ray, with what decides whether it is seen on top.</summary>
internal readonly record struct PickCandidate(Collider2D Collider, float Distance, int Layer, int Order, float Depth, GameObject DrawnBy);
