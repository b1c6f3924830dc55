namespace Quorvane.Engine;

/// <summary>A number of particles emitted at once when the system's cycle reaches Time.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
