using System.Numerics;
using Triform.Engine;

namespace Triform.Platformer;

/// <summary>
/// Holds the box the current stretch of a level is played in: the camera stays inside it, and
/// shots or pickups that leave it are put away.
/// </summary>
public sealed class LevelManager : Component
{
    private static readonly WorldLocal<LevelManager?> instance = new();

    /// <summary>The scene's level manager, the newest created.</summary>
    public static LevelManager? Instance => instance.Value;

    public Bounds LevelBounds { get; set; } = new(Vector3.Zero, new Vector3(1000f, 1000f, 0f));

    public void SetLevelBounds(Vector3 center, Vector3 halfSize) => LevelBounds = new Bounds(center, halfSize);

    /// <summary>Whether a point is inside the current level's box; true when there is no level manager.</summary>
    public static bool InsideLevel(Vector3 point) => Instance is not { IsActiveAndEnabled: true } level || level.LevelBounds.Contains2D(point);

    protected override void OnCreated() => instance.Value = this;
}
