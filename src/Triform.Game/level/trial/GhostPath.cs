using System.Buffers.Binary;
using System.Numerics;

namespace Triform.Game.Level;

/// <summary>Where a vehicle's body and wheels stand after a physics step, in world units and degrees.</summary>
public readonly record struct GhostPose(Vector2 Body, float BodyRotation, Vector2 BackWheel, float BackRotation, Vector2 FrontWheel, float FrontRotation);

/// <summary>
/// A run's poses, one per physics step since the segment began, in one buffer made up front: recording
/// a step writes floats into it and allocates nothing. A run longer than the buffer is not kept.
/// </summary>
public sealed class GhostPath
{
    public const int FloatsPerStep = 9;

    /// <summary>Three minutes of 0.02 s steps: far beyond any segment driven for time.</summary>
    public const int MaxSteps = 9000;

    private readonly float[] poses = new float[MaxSteps * FloatsPerStep];

    /// <summary>Steps recorded.</summary>
    public int Count { get; private set; }

    /// <summary>The run outgrew the buffer: its path is incomplete.</summary>
    public bool Overflowed { get; private set; }

    public void Clear()
    {
        Count = 0;
        Overflowed = false;
    }

    /// <summary>Records the pose after <paramref name="step"/> steps; steps skipped since the last record repeat it.</summary>
    public void Write(int step, in GhostPose pose)
    {
        if (step >= MaxSteps)
        {
            Overflowed = true;
            return;
        }
        for (var i = Count; i <= step; i++)
        {
            var at = i * FloatsPerStep;
            poses[at] = pose.Body.X;
            poses[at + 1] = pose.Body.Y;
            poses[at + 2] = pose.BodyRotation;
            poses[at + 3] = pose.BackWheel.X;
            poses[at + 4] = pose.BackWheel.Y;
            poses[at + 5] = pose.BackRotation;
            poses[at + 6] = pose.FrontWheel.X;
            poses[at + 7] = pose.FrontWheel.Y;
            poses[at + 8] = pose.FrontRotation;
        }
        Count = Math.Max(Count, step + 1);
    }

    /// <summary>The pose after <paramref name="step"/> steps; past the end of the run, its last pose.</summary>
    public GhostPose Read(int step)
    {
        var at = Math.Clamp(step, 0, Count - 1) * FloatsPerStep;
        return new GhostPose(
            new Vector2(poses[at], poses[at + 1]), poses[at + 2],
            new Vector2(poses[at + 3], poses[at + 4]), poses[at + 5],
            new Vector2(poses[at + 6], poses[at + 7]), poses[at + 8]);
    }

    public void CopyFrom(GhostPath other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other.poses, poses, other.Count * FloatsPerStep);
        Count = other.Count;
        Overflowed = other.Overflowed;
    }

    /// <summary>The recorded steps as base64 of little-endian floats, for times.json.</summary>
    public string ToBase64()
    {
        var bytes = new byte[Count * FloatsPerStep * sizeof(float)];
        for (var i = 0; i < Count * FloatsPerStep; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * sizeof(float)), poses[i]);
        }
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Loads a path written by <see cref="ToBase64"/>; false (and empty) when the text is not one.</summary>
    public bool TryLoad(string base64)
    {
        Clear();
        var bytes = new byte[base64.Length * 3 / 4];
        if (!Convert.TryFromBase64String(base64, bytes, out var length) || length == 0 || length % (FloatsPerStep * sizeof(float)) != 0 || length > poses.Length * sizeof(float))
        {
            return false;
        }
        for (var i = 0; i < length / sizeof(float); i++)
        {
            var value = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * sizeof(float)));
            if (!float.IsFinite(value))
            {
                return false;
            }
            poses[i] = value;
        }
        Count = length / (FloatsPerStep * sizeof(float));
        return true;
    }
}
