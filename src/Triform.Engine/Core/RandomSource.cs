using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// One world's random generator (xoshiro128**), seeded by its host so that a run replays; read
/// through <see cref="GameRandom"/>.
/// </summary>
internal sealed class RandomSource
{
    private uint s0, s1, s2, s3;

    internal RandomSource(int seed)
    {
        // splitmix32 spreads a small seed over the whole state.
        var x = (uint)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    internal uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    private static uint SplitMix(ref uint x)
    {
        var z = x += 0x9E3779B9;
        z = (z ^ (z >> 16)) * 0x85EBCA6B;
        z = (z ^ (z >> 13)) * 0xC2B2AE35;
        return z ^ (z >> 16);
    }
}
