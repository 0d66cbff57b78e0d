/*
 * Starts endless back-and-forth tweens on its own transform in the first frame; the tweens then do
 * all the moving, with no per-frame code here.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>A water surface that swells sideways and bobs up and down for ever.</summary>
public sealed class Water : Component
{
    public float ScaleValue = 1.05f;

    public float time = 1f;

    public float ypos = -10.48f;

    public bool Scale = true;

    protected override void OnFirstFrame()
    {
        if (Scenes.ActiveName is SceneNames.Level3 or SceneNames.Level5)
        {
            // Replaces the configured time in these two levels, so the X swell and the bob share
            // one random duration; the 3 s scale tween is unaffected.
            time = GameRandom.Range(0.5f, 1f);
        }
        if (Scale)
        {
            Transform.ScaleX(ScaleValue, time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            var now = Transform.LocalScale;
            Transform.ScaleTo(new Vector3(now.X - 0.05f, now.Y - 0.05f, 0f), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
        Transform.LocalMoveY(ypos, time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
