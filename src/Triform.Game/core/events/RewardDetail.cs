using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>A coin reward: made by whoever raises it, not kept by the hub.</summary>
public sealed class RewardDetail
{
    /// <summary>Where the coins appear: the killed enemy or broken box.</summary>
    public Vector3 StartPos;

    /// <summary>Where they fly to: the hero's active body.</summary>
    public Transform? EndPos;

    public int Amount;
}
