namespace Triform.Engine;

public sealed partial class World
{
    private readonly List<AudioSource> audioSources = [];

    /// <summary>Sources that are enabled on active objects, in activation order: what a backend plays.</summary>
    public IReadOnlyList<AudioSource> AudioSources => audioSources;

    internal void AddAudioSource(AudioSource source) => audioSources.Add(source);

    internal void RemoveAudioSource(AudioSource source) => audioSources.Remove(source);
}
