using System.Numerics;
using System.Text.Json;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Game.Levels;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Content.Animation;

/// <summary>
/// The figures' motion clips, read once from the clip files beside the game and shared by every
/// animator that plays them. A clip file that fails its check is reported (<see cref="Findings"/>)
/// and the run is refused before it starts; the game never plays half a clip.
/// </summary>
public static class ClipLibrary
{
    public const string FighterFile = "fighter.json";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "clips");

    private static readonly Lazy<(Dictionary<string, MotionClip> Clips, IReadOnlyList<LevelFinding> Findings)> Loaded =
        new(() => Load(Path.Combine(Folder, FighterFile)));

    /// <summary>What is wrong with the shipped clip files; empty when they are sound.</summary>
    public static IReadOnlyList<LevelFinding> Findings => Loaded.Value.Findings;

    /// <summary>The clip of this name; a name no clip file has is a fault of the game's own code.</summary>
    public static MotionClip Get(string name) =>
        Loaded.Value.Clips.TryGetValue(name, out var clip)
            ? clip
            : throw new InvalidOperationException($"no motion clip '{name}' in {FighterFile}" + (Findings.Count > 0 ? $": {Findings[0]}" : ""));

    public static (Dictionary<string, MotionClip> Clips, IReadOnlyList<LevelFinding> Findings) Load(string path)
    {
        var clips = new Dictionary<string, MotionClip>(StringComparer.Ordinal);
        var read = LevelReader.Read<ClipFile>(path, (file, name, lines) => ClipLint.Check(file, name, lines));
        if (!read.Clean) return (clips, read.Findings);
        foreach (var entry in read.Value!.Clips) clips[entry.Name] = Build(entry);
        return (clips, read.Findings);
    }

    /// <summary>The clip as its keys give it: at each key every bone is turned, then the hips are moved.</summary>
    public static MotionClip Build(ClipKeys entry)
    {
        var clip = new MotionClip(entry.Name, entry.Length, entry.Loop);
        for (var k = 0; k < entry.Times.Length; k++)
        {
            var at = entry.Times[k];
            foreach (var (bone, turns) in entry.Turns) clip.Track(bone).Rotate(at, Rotation(turns[k]));
            var hips = entry.Hips[k];
            clip.Track(RigBones.Hips).Move(at, new Vector3(hips[0], hips[1], hips[2]));
        }
        foreach (var e in entry.Events) clip.AddCue(e.At, e.Name);
        return clip;
    }

    /// <summary>A turn in degrees as a rotation: about z first, then x, then y.</summary>
    public static Quaternion Rotation(float[] degrees)
    {
        var t = new Vector3(degrees[0], degrees[1], degrees[2]) * (MathF.PI / 180f);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, t.Y)
             * Quaternion.CreateFromAxisAngle(Vector3.UnitX, t.X)
             * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t.Z);
    }
}
