namespace Quorvane.Content.Sounds;

/// <summary>
/// White noise and random choices from a fixed seed (xorshift), so a recipe gives the same samples on every run
/// and never touches the game's own random source.
/// </summary>
public sealed class SeededNoise
{
    private uint _state;

    public SeededNoise(int seed) => _state = (uint)seed * 2654435761u | 1u;

    /// <summary>A float in [0, 1).</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }

    /// <summary>A white-noise sample in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextUnit();
}
