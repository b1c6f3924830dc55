namespace Quorvane.Engine;

public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were born when the system moves.</summary>
    World,
    /// <summary>Particles move, turn and scale with the system's transform.</summary>
    Local,
}
