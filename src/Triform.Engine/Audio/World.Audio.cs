namespace Triform.Engine;

public sealed partial class World
{
    /// <summary>Sources that are enabled on active objects, in activation order.</summary>
    internal List<AudioSource> AudioSources { get; } = [];
}
