using Triform.Engine;
using Triform.Game.Core;

namespace Triform.Game.Level;

/// <summary>Starts the level's own tune on the sound service's music channel, looping, when the scene starts.</summary>
public sealed class LevelMusic : Component
{
    public AudioClip? Clip;

    protected override void OnFirstFrame() => AudioManager.instance?.PlaySingleBG(Clip, 1f, true);
}
