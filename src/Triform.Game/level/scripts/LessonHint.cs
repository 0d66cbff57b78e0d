using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>A hint for the level's very first lesson: it goes for good once the hero reaches its first portal.</summary>
public sealed class LessonHint : Component
{
    protected override void OnFirstFrame() => EventManager.Instance?.OnPortalHit.Subscribe(_ => GameObject.SetActive(false));
}
