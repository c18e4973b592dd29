using System.Numerics;

namespace HeroHarbour.Platform.Animation;

/// <summary>
/// An animator's hold on the bones of one controller: the descendants of its object found by the
/// controller's bone names (looked up once, when first posed), their rest positions, and the
/// buffers a clip is sampled into and a crossfade blends from. Nothing here allocates once bound.
/// </summary>
internal sealed class BonePose
{
    private readonly PoseGraph _controller;
    private int _version = -1;
    private Transform?[] _bones = [];
    private Vector3[] _rest = [];
    private Quaternion[] _rotation = [];
    private Vector3[] _offset = [];
    private Quaternion[] _fromRotation = [];
    private Vector3[] _fromOffset = [];

    public BonePose(PoseGraph controller) => _controller = controller;

    /// <summary>Bones of the controller that the object has, after binding.</summary>
    public int BoundCount { get; private set; }

    /// <summary>Finds the bones again if the controller's bone list changed since the last binding.</summary>
    public void EnsureBound(PosePlayer animator, Dictionary<Transform, Vector3> restPositions)
    {
        if (_version == _controller.BonesVersion) return;
        Bind(animator, restPositions);
    }

    public void Bind(PosePlayer animator, Dictionary<Transform, Vector3> restPositions)
    {
        var names = _controller.Bones;
        _version = _controller.BonesVersion;
        var count = names.Count;
        _bones = new Transform?[count];
        _rest = new Vector3[count];
        _rotation = new Quaternion[count];
        _offset = new Vector3[count];
        _fromRotation = new Quaternion[count];
        _fromOffset = new Vector3[count];
        BoundCount = 0;
        if (animator.Object is null) return;

        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Gather(animator.Object.Transform, byName);
        List<string>? missing = null;
        for (var i = 0; i < count; i++)
        {
            _rotation[i] = _fromRotation[i] = Quaternion.Identity;
            if (!byName.TryGetValue(names[i], out var bone))
            {
                (missing ??= new()).Add(names[i]);
                continue;
            }
            _bones[i] = bone;
            BoundCount++;
            // A bone's rest position is the one it had when an animator first saw it, so that a
            // second controller binding after the first has posed it finds the same rest.
            if (!restPositions.TryGetValue(bone, out var rest))
                restPositions[bone] = rest = bone.LocalPosition;
            _rest[i] = rest;
        }
        if (missing is not null)
            animator.Log.Error($"{animator}: no bone {string.Join(", ", missing.Select(m => $"'{m}'"))} below the object for controller '{_controller.Name}'; those tracks are left out");
    }

    // Depth first; the first of two bones with the same name wins.
    private static void Gather(Transform parent, Dictionary<string, Transform> byName)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            byName.TryAdd(child.Object.Name, child);
            Gather(child, byName);
        }
    }

    /// <summary>Keeps the pose shown now as the start of a crossfade.</summary>
    public void Snapshot()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_bones[i] is not { } bone) continue;
            _fromRotation[i] = bone.LocalRotation;
            _fromOffset[i] = bone.LocalPosition - _rest[i];
        }
    }

    /// <summary>
    /// Poses every bound bone from <paramref name="clip"/> at <paramref name="seconds"/>, blended
    /// with the snapshot by <paramref name="weight"/> (1: the clip alone).
    /// </summary>
    public void Apply(PoseState state, MotionClip clip, float seconds, float weight)
    {
        var count = _bones.Length;
        for (var i = 0; i < count; i++)
        {
            _rotation[i] = Quaternion.Identity;
            _offset[i] = Vector3.Zero;
        }
        var tracks = clip.Tracks;
        var slots = state.TrackBones;
        for (var k = 0; k < slots.Length && k < tracks.Count; k++)
        {
            var track = tracks[k];
            var slot = slots[k];
            if (track.HasRotation) _rotation[slot] = track.SampleRotation(seconds);
            if (track.HasOffset) _offset[slot] = track.SampleOffset(seconds);
        }
        for (var i = 0; i < count; i++)
        {
            if (_bones[i] is not { } bone) continue;
            var rotation = _rotation[i];
            var offset = _offset[i];
            if (weight < 1f)
            {
                rotation = Quaternion.Slerp(_fromRotation[i], rotation, weight);
                offset = Vector3.Lerp(_fromOffset[i], offset, weight);
            }
            bone.LocalRotation = rotation;
            bone.LocalPosition = _rest[i] + offset;
        }
    }
}
