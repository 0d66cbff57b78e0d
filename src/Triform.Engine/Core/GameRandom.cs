namespace Triform.Engine;

/// <summary>
/// The game's random draws, from the current world's generator, which its host seeds so that a run replays.
/// Whole-number draws exclude the upper bound; fractional draws include both ends.
/// </summary>
public static class GameRandom
{
    /// <summary>A whole number in [min, max); returns min when max is not above it.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(((ulong)World.Current.Random.NextUInt() * span) >> 32));
    }

    /// <summary>A fraction in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A fraction in [0, 1], both ends included.</summary>
    public static float Value => (World.Current.Random.NextUInt() >> 8) / (float)((1 << 24) - 1);
}
