namespace Dramalight.Engine;

/// <summary>The game's one random source; tests seed it.</summary>
public static class RandomSource
{
    static Random _random = new(Environment.TickCount);

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An int in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static float value => (float)_random.NextDouble();
}
