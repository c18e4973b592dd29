using System.Numerics;

namespace HeroHarbour.Platform.Animation;

/// <summary>
/// The keys of one bone in an <see cref="MotionClip"/>: local rotations and, for a bone that
/// moves (the hips), local position offsets from the bone's rest position. Between keys the bone
/// moves along a smooth curve that slows into a key where the motion turns back or holds.
/// </summary>
public sealed class BoneTrack
{
    private readonly MotionClip _clip;
    private readonly KeyCurve _rotations = new(4, rotation: true);
    private readonly KeyCurve _offsets = new(3, rotation: false);

    internal BoneTrack(MotionClip clip, string bone)
    {
        _clip = clip;
        Bone = bone;
    }

    /// <summary>The name of the bone, found among the animated object's descendants.</summary>
    public string Bone { get; }
    public bool HasRotation => _rotations.Count > 0;
    /// <summary>Whether the track moves the bone; one that does not keeps it at its rest position.</summary>
    public bool HasOffset => _offsets.Count > 0;
    public int RotationKeyCount => _rotations.Count;
    public int OffsetKeyCount => _offsets.Count;

    /// <summary>Keys the bone's local rotation at <paramref name="seconds"/>; a key at the same time is replaced.</summary>
    public BoneTrack Rotate(float seconds, Quaternion rotation)
    {
        Check(seconds);
        rotation = Quaternion.Normalize(rotation);
        Span<float> v = [rotation.X, rotation.Y, rotation.Z, rotation.W];
        _rotations.Add(seconds, v);
        return this;
    }

    /// <summary>Keys the bone's position at <paramref name="seconds"/> as an offset from its rest position, in its parent's space.</summary>
    public BoneTrack Move(float seconds, Vector3 offset)
    {
        Check(seconds);
        Span<float> v = [offset.X, offset.Y, offset.Z];
        _offsets.Add(seconds, v);
        return this;
    }

    /// <summary>The local rotation at <paramref name="seconds"/> (identity without rotation keys).</summary>
    public Quaternion SampleRotation(float seconds)
    {
        if (_rotations.Count == 0) return Quaternion.Identity;
        Span<float> v = stackalloc float[4];
        _rotations.Sample(seconds, _clip.Length, _clip.Loop, v);
        var q = new Quaternion(v[0], v[1], v[2], v[3]);
        var length = q.Length();
        return length > 1e-6f ? q * (1f / length) : Quaternion.Identity;
    }

    /// <summary>The offset from rest at <paramref name="seconds"/> (zero without position keys).</summary>
    public Vector3 SampleOffset(float seconds)
    {
        if (_offsets.Count == 0) return Vector3.Zero;
        Span<float> v = stackalloc float[3];
        _offsets.Sample(seconds, _clip.Length, _clip.Loop, v);
        return new Vector3(v[0], v[1], v[2]);
    }

    private void Check(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f || seconds > _clip.Length || (_clip.Loop && seconds >= _clip.Length))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds,
                $"Clip '{_clip.Name}' is {_clip.Length} s long{(_clip.Loop ? " and loops: its keys lie before its end" : "")}.");
    }

    public override string ToString() => $"{_clip.Name}/{Bone}";
}
