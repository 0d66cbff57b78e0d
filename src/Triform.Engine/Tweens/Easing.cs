/*
 * Shapes progress by splitting an Ease value into a curve family and a direction. Evaluate does
 * the split and derives Out and InOut from the family's In curve. Both rely on the order in which
 * Ease declares its members.
 */
namespace Triform.Engine;

/// <summary>The easing curves: progress 0..1 in, shaped progress out (0 at 0, 1 at 1).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (ease == Ease.Linear)
        {
            return t;
        }
        // Every family is written once as its In curve; Out and InOut are mirrors of it.
        var family = ((int)ease - 1) / 3;
        // InOutQuad is 6, so family 1 and remainder 2; at t = 0.75 that gives 1 - 0.5 * 0.5 / 2 =
        // 0.875.
        return (((int)ease - 1) % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - (In(family, 2f - (2f * t)) / 2f),
        };
    }

    private static float In(int family, float t) => family switch
    {
        0 => 1f - MathF.Cos(t * MathF.PI / 2f),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        5 => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
        6 => 1f - MathF.Sqrt(MathF.Max(0f, 1f - (t * t))),
        7 => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
        8 => InElastic(t),
        _ => 1f - OutBounce(1f - t),
    };

    private static float InElastic(float t)
    {
        // Pins both ends: at 0 the formula below would leave about -0.0005.
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }
        return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * (2f * MathF.PI / 3f));
    }

    /// <summary>
    /// Bounce is written as its Out curve, which In mirrors. Each arc shifts t to its own lowest
    /// point; at t = 1 the last gives 0.015625 + 0.984375 = 1.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1f / D)
        {
            return N * t * t;
        }
        if (t < 2f / D)
        {
            t -= 1.5f / D;
            return (N * t * t) + 0.75f;
        }
        if (t < 2.5f / D)
        {
            t -= 2.25f / D;
            return (N * t * t) + 0.9375f;
        }
        t -= 2.625f / D;
        return (N * t * t) + 0.984375f;
    }
}
