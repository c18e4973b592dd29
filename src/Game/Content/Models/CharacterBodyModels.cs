/*
 * Turns a CharacterStyle into the meshes and joint offsets of a CharacterBones. Build takes the
 * right limbs from CharacterLimbModels, mirrors them for the left, and adds the trunk, head and
 * optional cape made here. Each mesh is modelled around its own joint at the origin, while the
 * joints are offsets in the parent bone's space, so a change to a proportion must reach both.
 * Sizes are at scale 1; Scale is passed on without being applied to the meshes.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>A figure's bones at scale 1: the trunk and head here, the limbs in <see cref="CharacterLimbModels"/>.</summary>
internal static class CharacterBodyModels
{
    public static CharacterBones Build(CharacterStyle s)
    {
        // In the chest's space, just above the shoulders and behind the body. It is worked out
        // first because both the cape's length and CapePivot need it.
        var capePivot = new Vector3(0f, s.ShoulderHeight + 0.02f, -0.16f * s.Bulk);
        var upperArm = CharacterLimbModels.UpperArm(s);
        var foreArm = CharacterLimbModels.ForeArm(s);
        // Hand also yields the fist's centre, which Grip and the accessories share, so this must
        // run before the bones are put together.
        var hand = CharacterLimbModels.Hand(s, out var grip);
        var thigh = CharacterLimbModels.Thigh(s);
        var shin = CharacterLimbModels.Shin(s);
        var foot = CharacterLimbModels.Foot(s);
        var bones = new CharacterBones
        {
            Scale = s.Scale,
            Pelvis = Pelvis(s),
            Chest = Chest(s),
            Head = Head(s),
            UpperArmRight = upperArm,
            UpperArmLeft = Mirrored(upperArm),
            ForeArmRight = foreArm,
            ForeArmLeft = Mirrored(foreArm),
            HandRight = hand,
            HandLeft = Mirrored(hand),
            ThighRight = thigh,
            ThighLeft = Mirrored(thigh),
            ShinRight = shin,
            ShinLeft = Mirrored(shin),
            FootRight = foot,
            FootLeft = Mirrored(foot),
            SuitCape = s.Cape is { } color ? SuitCape(s, color, s.LegLength + CharacterStyle.SpineHeight + capePivot.Y - 0.25f) : null,
            HipsJoint = new Vector3(0f, s.LegLength, 0f),
            ChestJoint = new Vector3(0f, CharacterStyle.SpineHeight, 0f),
            NeckJoint = new Vector3(0f, CharacterStyle.TorsoHeight, 0f),
            ShoulderJoint = new Vector3(-s.ShoulderWidth, s.ShoulderHeight, 0f),
            ElbowJoint = new Vector3(0f, -CharacterStyle.UpperArmLength, 0f),
            WristJoint = new Vector3(0f, -CharacterStyle.ForeArmLength, 0f),
            Grip = grip,
            ThighJoint = new Vector3(-s.HipWidth, 0f, 0f),
            KneeJoint = new Vector3(0f, -s.ThighLength, 0f),
            AnkleJoint = new Vector3(0f, -s.ShinLength, 0f),
            CapePivot = capePivot,
            BackSlot = new Vector3(-0.1f * s.Bulk, s.ShoulderHeight + 0.04f, -(s.ChestSize.Y * 0.5f + 0.1f)),
            Accessories = AccessoryModels.Build(s, grip),
        };
        return bones;
    }

    /// <summary>The left-hand twin of a right-hand part.</summary>
    public static Mesh Mirrored(Mesh right)
    {
        // Scaling X by -1 reflects the part through the plane of its joint. The name's ".R"
        // becomes ".L", as in "x-hand.R" to "x-hand.L"; a name without ".R" would stay the same as
        // its twin's.
        var b = new MeshBuilder();
        using (b.Part(Vector3.Zero, Quaternion.Identity, new Vector3(-1f, 1f, 1f))) b.Add(right);
        return b.Build(right.Name.Replace(".R", ".L", StringComparison.Ordinal));
    }

    /// <summary>Hips and belt around the hips' joint.</summary>
    private static Mesh Pelvis(CharacterStyle s)
    {
        var waist = s.WaistSize;
        var b = new MeshBuilder { Color = s.Suit };
        ModelKit.Slab(b, new Vector3(0f, -0.13f, 0f), waist * new Vector2(0.9f, 0.92f), waist, 0.25f);
        b.Color = s.Trim;
        // Sizes are width by depth. The belt is 5% larger than the waist, so it stands out from
        // the hips, and the buckle's y of 0.065 is the middle of its 0.02 to 0.11 band.
        ModelKit.Slab(b, new Vector3(0f, 0.02f, 0f), waist * 1.05f, waist * 1.05f, 0.09f);
        b.Color = Palette.CoinGold;
        b.Box(new Vector3(0f, 0.065f, waist.Y * 0.53f), new Vector3(0.11f, 0.075f, 0.03f));
        return b.Build($"{s.Name}-pelvis");
    }

    /// <summary>The chest from the waist's joint up to the neck.</summary>
    private static Mesh Chest(CharacterStyle s)
    {
        var t = CharacterStyle.TorsoHeight;
        var waist = s.WaistSize;
        var chest = s.ChestSize;
        var b = new MeshBuilder { Color = s.Suit };
        // Starts 0.04 below the joint to overlap the hips, and the added 0.04 of height brings its
        // top to exactly 0.6 t, where the upper slab begins with the same chest size.
        ModelKit.Slab(b, new Vector3(0f, -0.04f, 0f), waist, chest, t * 0.6f + 0.04f);
        ModelKit.Slab(b, new Vector3(0f, t * 0.6f, 0f), chest, chest * new Vector2(0.9f, 0.85f), t * 0.34f);
        if (s.Emblem)
        {
            b.Color = s.Trim;
            using (b.Part(new Vector3(0f, t * 0.55f, chest.Y * 0.5f - 0.01f)))
                b.Extrude(ModelKit.StarOutline(0.11f, 0.05f, 5), 0.04f);
        }
        // The same flag adds the horns in Head, so setting it changes both meshes.
        if (s.Horns)
        {
            // Armoured shoulders and a glowing core for the boss.
            b.Color = s.Trim;
            for (var side = -1; side <= 1; side += 2)
                b.Sphere(new Vector3(side * chest.X * 0.5f, t * 0.9f, 0f), 0.2f, 1);
            b.Color = Palette.AcidGreen.Lerp(Palette.White, 0.4f);
            b.Sphere(new Vector3(0f, t * 0.3f, chest.Y * 0.42f), 0.1f, 1);
        }
        b.Color = s.Skin;
        // The neck runs from 0.04 below the head's joint to 0.06 above it, into the base of the
        // head, which hides the seam.
        b.Cylinder(new Vector3(0f, t - 0.04f, 0f), 0.09f, 0.1f, 8);
        return b.Build($"{s.Name}-chest");
    }

    /// <summary>The head, sitting on its neck joint at the origin.</summary>
    private static Mesh Head(CharacterStyle s)
    {
        var r = s.HeadRadius;
        var b = new MeshBuilder();
        // At 0.95 r the skull dips 0.05 r below the joint and so overlaps the neck.
        var centre = new Vector3(0f, r * 0.95f, 0f);
        b.Color = s.Skin;
        b.Sphere(centre, r, 1);
        b.Color = s.Hair;
        // Hair is a second sphere, flattened, raised and pushed back. It tops out at 0.42 r + 0.75
        // r = 1.17 r above the centre but reaches forward just 0.78 r, which leaves the face bare.
        using (b.Part(centre + new Vector3(0f, r * 0.42f, -r * 0.22f), Quaternion.Identity, new Vector3(1.05f, 0.75f, 1f)))
            b.Sphere(Vector3.Zero, r, 1);
        // A visor replaces the eyes and mouth.
        if (s.Visor)
        {
            b.Color = s.Trim == Palette.Ink ? Palette.Ink : Palette.AcidGreen;
            using (b.Part(centre + new Vector3(0f, r * 0.1f, r * 0.62f), MeshBuilder.Euler(-8f, 0f, 0f)))
                b.Box(Vector3.Zero, new Vector3(r * 1.5f, r * 0.36f, r * 0.6f));
        }
        else
        {
            b.Color = Palette.Ink;
            for (var side = -1; side <= 1; side += 2)
                b.Sphere(centre + new Vector3(side * r * 0.35f, r * 0.08f, r * 0.9f), r * 0.13f, 0);
            b.Color = s.Skin.Lerp(Palette.Red, 0.3f);
            b.Box(centre + new Vector3(0f, -r * 0.35f, r * 0.9f), new Vector3(r * 0.4f, r * 0.08f, r * 0.1f));
        }
        if (s.Horns)
        {
            b.Color = Palette.AcidGreen;
            // The tilt takes the opposite sign to the side, so both horns lean outwards.
            for (var side = -1; side <= 1; side += 2)
                using (b.Part(centre + new Vector3(side * r * 0.6f, r * 0.6f, 0f), MeshBuilder.Euler(0f, 0f, -side * 30f)))
                    b.Cone(Vector3.Zero, r * 0.25f, r * 0.9f, 6);
        }
        return b.Build($"{s.Name}-head");
    }

    /// <summary>A cape hanging from its pivot down the back, flaring out and flicking away from the body.</summary>
    private static Mesh SuitCape(CharacterStyle s, Color color, float length)
    {
        // Half widths: the cape spreads from 0.48 across at the pivot to 0.84 at the hem.
        const float top = 0.24f;
        const float bottom = 0.42f;
        // Points run once round the edge in order, so insert new ones in sequence. The two at 0.93
        // of the length notch the hem between its three tips.
        Vector2[] outline =
        [
            new(-top, 0f), new(top, 0f), new(bottom, -length), new(bottom * 0.5f, -length * 0.93f),
            new(0f, -length), new(-bottom * 0.5f, -length * 0.93f), new(-bottom, -length),
        ];
        var b = new MeshBuilder { Color = color };
        // Tilting about the pivot swings the hem backwards: a cape 1 long ends about 0.21 behind
        // the pivot and 0.98 below it. Build sets the length to the pivot's height above the feet
        // less 0.25, so the hem stays off the ground.
        using (b.Part(Vector3.Zero, MeshBuilder.Euler(12f, 0f, 0f)))
            b.Extrude(outline, 0.035f);
        return b.Build($"{s.Name}-cape");
    }
}
