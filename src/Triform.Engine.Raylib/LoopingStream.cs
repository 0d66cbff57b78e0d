using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Triform.Engine.Raylib;

/// <summary>
/// A looping clip streamed to the device. The mixer is fed ahead of time and the clip wraps to its
/// start inside a buffer, so the loop has no seam; restarting a finished sound a frame later would
/// leave a gap of up to a frame each time round.
/// </summary>
internal sealed unsafe class LoopingStream : IDisposable
{
    /// <summary>
    /// Frames per half of the stream's double buffer: about 0.37 s at 44.1 kHz, so even a frame held up
    /// by a busy machine does not starve it. Starting, stopping and seeking are not delayed by it.
    /// </summary>
    private const int FramesPerBuffer = 16384;

    private readonly short[] pcm;
    private readonly int channels;
    private readonly int frames;
    private readonly int sampleRate;
    private readonly short[] scratch;
    private int cursor;

    public LoopingStream(short[] pcm, int sampleRate, int channels)
    {
        this.pcm = pcm;
        this.channels = channels;
        this.sampleRate = sampleRate;
        frames = pcm.Length / channels;
        scratch = new short[FramesPerBuffer * channels];
        SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        Stream = LoadAudioStream((uint)sampleRate, 16, (uint)channels);
        SetAudioStreamBufferSizeDefault(0);
    }

    public AudioStream Stream { get; }

    /// <summary>Starts the loop at <paramref name="seconds"/> into the clip.</summary>
    public void Play(float seconds)
    {
        StopAudioStream(Stream);
        cursor = Math.Clamp((int)(seconds * sampleRate), 0, frames - 1);
        Feed();
        PlayAudioStream(Stream);
    }

    /// <summary>Every frame: refills whichever half of the buffer the device has played.</summary>
    public void Feed()
    {
        // At most both halves; each call fills one.
        for (var i = 0; i < 2 && IsAudioStreamProcessed(Stream); i++)
        {
            for (var written = 0; written < FramesPerBuffer;)
            {
                var run = Math.Min(FramesPerBuffer - written, frames - cursor);
                Array.Copy(pcm, cursor * channels, scratch, written * channels, run * channels);
                written += run;
                cursor = (cursor + run) % frames;
            }
            fixed (short* data = scratch)
            {
                UpdateAudioStream(Stream, data, FramesPerBuffer);
            }
        }
    }

    public void Dispose() => UnloadAudioStream(Stream);
}
