using System.Numerics;

namespace Velorin.Game.Framework;

/// <summary>The smooth step and a test for common factors.</summary>
public static class CMath
{
    /// <summary>3t² − 2t³ for a progress within 0..1. The result is clamped, not <paramref name="t"/>.</summary>
    public static float smLerp(float t) => Math.Clamp(t * t * (3 - 2 * t), 0, 1);

    /// <summary>Whether two positive integers share no factor, by the binary greatest-common-divisor method.</summary>
    public static bool coprime(long u, long v)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(u);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(v);
        if (long.IsEvenInteger(u) && long.IsEvenInteger(v))
        {
            return false;
        }

        while (true)
        {
            u >>= BitOperations.TrailingZeroCount(u);
            v >>= BitOperations.TrailingZeroCount(v);
            if (u == 1 || v == 1)
            {
                return true;
            }

            if (u == v)
            {
                return false;
            }

            (u, v) = (Math.Min(u, v), Math.Abs(u - v));
        }
    }
}
