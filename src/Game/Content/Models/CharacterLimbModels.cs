using System.Numerics;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The right-hand limb parts of a figure at scale 1, each hanging straight down from its joint at
/// the origin. Every part reaches a little past its joints, rounded, so that a bent elbow or knee
/// shows no gap.
/// </summary>
internal static class CharacterLimbModels
{
    public static Mesh UpperArm(CharacterStyle s)
    {
        var r = s.ArmRadius;
        var length = CharacterStyle.UpperArmLength;
        var b = new MeshBuilder { Color = s.Suit };
        b.Sphere(Vector3.Zero, r * 1.3f, 1);
        Hanging(b, r, 0.5f * r, length + 0.6f * r);
        return b.Build($"{s.Name}-upperarm.R");
    }

    public static Mesh ForeArm(CharacterStyle s)
    {
        var r = s.ArmRadius * 0.95f;
        var length = CharacterStyle.ForeArmLength;
        var b = new MeshBuilder { Color = s.Suit };
        Hanging(b, r, 0.6f * r, length);
        // A cuff in the trim colour where the sleeve meets the fist.
        b.Color = s.Trim;
        b.Frustum(new Vector3(0f, -length - 0.01f, 0f), r * 1.2f, r * 1.3f, 0.07f, 8);
        return b.Build($"{s.Name}-forearm.R");
    }

    /// <summary>A fist below the wrist; <paramref name="grip"/> is its centre, where a held weapon's grip goes.</summary>
    public static Mesh Hand(CharacterStyle s, out Vector3 grip)
    {
        var r = s.FistRadius;
        grip = new Vector3(0f, -r * 0.8f, 0f);
        var b = new MeshBuilder { Color = s.Trim == Palette.Ink ? Palette.Ink.Lerp(Palette.White, 0.15f) : s.Trim };
        using (b.Part(grip, Quaternion.Identity, new Vector3(0.95f, 1f, 1.08f)))
            b.Sphere(Vector3.Zero, r, 1);
        // The thumb, wrapped over the front of the fist.
        b.Sphere(grip + new Vector3(r * 0.35f, r * 0.3f, r * 0.75f), r * 0.38f, 0);
        return b.Build($"{s.Name}-hand.R");
    }

    public static Mesh Thigh(CharacterStyle s)
    {
        var r = s.LegRadius;
        var b = new MeshBuilder { Color = s.Suit };
        Hanging(b, r, 0.8f * r, s.ThighLength + 0.5f * r);
        return b.Build($"{s.Name}-thigh.R");
    }

    public static Mesh Shin(CharacterStyle s)
    {
        var r = s.LegRadius * 0.92f;
        var b = new MeshBuilder { Color = s.Suit };
        // Down into the boot, which covers the ankle.
        Hanging(b, r, 0.7f * r, s.ShinLength + 0.06f);
        return b.Build($"{s.Name}-shin.R");
    }

    /// <summary>A chunky boot around the ankle, its sole on the ground and its toe pointing +Z.</summary>
    public static Mesh Foot(CharacterStyle s)
    {
        var r = s.LegRadius;
        var sole = -s.AnkleHeight;
        var height = s.AnkleHeight + 0.1f;
        var b = new MeshBuilder { Color = s.Trim };
        ModelKit.Slab(b, new Vector3(0f, sole + 0.03f, 0.02f), new Vector2(r * 2.3f, r * 2.6f), new Vector2(r * 2.2f, r * 2.3f), height - 0.03f);
        // The toe cap, rounded off at the front.
        ModelKit.Slab(b, new Vector3(0f, sole + 0.03f, r * 1.45f), new Vector2(r * 2.3f, r * 1.6f), new Vector2(r * 2.1f, r * 1.0f), height * 0.45f);
        b.Color = s.Trim.Lerp(Palette.Ink, 0.55f);
        ModelKit.Slab(b, new Vector3(0f, sole, 0.28f * r), new Vector2(r * 2.4f, r * 4.3f), new Vector2(r * 2.4f, r * 4.3f), 0.035f);
        return b.Build($"{s.Name}-foot.R");
    }

    /// <summary>A rounded limb from <paramref name="above"/> over its joint down to <paramref name="below"/> under it.</summary>
    private static void Hanging(MeshBuilder b, float radius, float above, float below)
    {
        var height = MathF.Max(above + below, 2f * radius);
        b.Capsule(new Vector3(0f, (above - below) * 0.5f, 0f), radius, height, 8);
    }
}
