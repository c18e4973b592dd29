using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The hero mode's figures, toy-proportioned with big heads: the hero in blue with a red cape,
/// the villain in purple and acid green, the chunky orange goons and the boss.
/// </summary>
internal static class CharacterModels
{
    /// <summary>Proportions and colours of one figure; lengths are for a scale of 1.</summary>
    private sealed record Style(
        string Name, float Scale, float Bulk, Color Suit, Color Trim, Color Skin, Color Hair,
        Color? Cape, bool Visor, bool Horns, bool Emblem);

    public static CharacterParts Hero() => Build(new Style("hero", 1f, 1f, Palette.HeroBlue, Palette.HeroCape,
        Palette.Skin, Palette.WoodDark, Palette.HeroCape, Visor: false, Horns: false, Emblem: true));

    public static CharacterParts Villain() => Build(new Style("villain", 1.05f, 1.05f, Palette.VillainPurple, Palette.AcidGreen,
        Palette.Skin.Lerp(Palette.AcidGreen, 0.35f), Palette.Ink, Palette.VillainPurple.Lerp(Palette.Ink, 0.35f), Visor: true, Horns: false, Emblem: true));

    public static CharacterParts Enemy() => Build(new Style("enemy", 0.95f, 1.7f, Palette.EnemyOrange, Palette.Ink,
        Palette.EnemyOrange.Lerp(Palette.White, 0.25f), Palette.EnemyOrange, null, Visor: true, Horns: false, Emblem: false));

    public static CharacterParts Boss() => Build(new Style("boss", 2f, 1.5f, Palette.VillainPurple, Palette.AcidGreen,
        Palette.VillainPurple.Lerp(Palette.Ink, 0.4f), Palette.Ink, null, Visor: true, Horns: true, Emblem: true));

    private static CharacterParts Build(Style s)
    {
        var k = s.Scale;
        var legLength = 0.7f * k / MathF.Sqrt(s.Bulk);
        var torso = 0.62f * k;
        var hipY = legLength;
        var shoulder = new Vector3(-(0.26f * s.Bulk + 0.08f) * k, hipY + torso - 0.08f * k, 0f);
        var hip = new Vector3(-0.13f * s.Bulk * k, hipY, 0f);
        var neck = new Vector3(0f, hipY + torso + 0.02f * k, 0f);
        var capePivot = new Vector3(0f, shoulder.Y + 0.02f * k, -0.16f * s.Bulk * k);

        var body = Body(s, hipY, torso);
        var head = Head(s);
        var arm = Arm(s);
        var leg = Leg(s, legLength);
        var cape = s.Cape is { } capeColor ? Cape(s, capeColor, hipY + torso - 0.25f * k) : null;

        var whole = new MeshBuilder();
        whole.Add(body);
        using (whole.Part(neck)) whole.Add(head);
        for (var side = -1; side <= 1; side += 2)
        {
            var mirror = new Vector3(-side, 1f, 1f);
            using (whole.Part(shoulder * mirror, Quaternion.Identity, mirror)) whole.Add(arm);
            using (whole.Part(hip * mirror, Quaternion.Identity, mirror)) whole.Add(leg);
        }
        if (cape is not null)
            using (whole.Part(capePivot)) whole.Add(cape);
        return new CharacterParts(whole.Build(s.Name), body, head, arm, leg, cape, neck, shoulder, hip, capePivot);
    }

    private static Mesh Body(Style s, float hipY, float torso)
    {
        var k = s.Scale;
        var b = new MeshBuilder();
        var waist = new Vector2(0.42f * s.Bulk, 0.3f * MathF.Sqrt(s.Bulk)) * k;
        var chest = new Vector2(0.56f * s.Bulk, 0.36f * MathF.Sqrt(s.Bulk)) * k;
        b.Color = s.Suit;
        ModelKit.Slab(b, new Vector3(0f, hipY - 0.08f * k, 0f), waist * 0.95f, waist, 0.16f * k);
        ModelKit.Slab(b, new Vector3(0f, hipY + 0.08f * k, 0f), waist, chest, torso * 0.6f);
        ModelKit.Slab(b, new Vector3(0f, hipY + 0.08f * k + torso * 0.6f, 0f), chest, chest * new Vector2(0.9f, 0.85f), torso * 0.34f);
        b.Color = s.Trim;
        ModelKit.Slab(b, new Vector3(0f, hipY + 0.02f * k, 0f), waist * 1.04f, waist * 1.04f, 0.09f * k);
        b.Color = Palette.CoinGold;
        b.Box(new Vector3(0f, hipY + 0.065f * k, waist.Y * 0.52f), new Vector3(0.1f, 0.07f, 0.03f) * k);
        if (s.Emblem)
        {
            var front = chest.Y * 0.5f - 0.01f * k;
            b.Color = s.Trim;
            using (b.Part(new Vector3(0f, hipY + torso * 0.62f, front), Quaternion.Identity, new Vector3(k)))
                b.Extrude(ModelKit.StarOutline(0.11f, 0.05f, 5), 0.04f);
        }
        if (s.Horns)
        {
            // Armoured shoulders and a glowing core for the boss.
            b.Color = s.Trim;
            for (var side = -1; side <= 1; side += 2)
                b.Sphere(new Vector3(side * chest.X * 0.5f, hipY + torso * 0.95f, 0f), 0.2f * k, 1);
            b.Color = Palette.AcidGreen.Lerp(Palette.White, 0.4f);
            b.Sphere(new Vector3(0f, hipY + torso * 0.4f, chest.Y * 0.42f), 0.1f * k, 1);
        }
        b.Color = s.Skin;
        b.Cylinder(new Vector3(0f, hipY + torso - 0.02f * k, 0f), 0.09f * k, 0.08f * k, 8);
        return b.Build($"{s.Name}-body");
    }

    /// <summary>The head, sitting on its neck joint at the origin.</summary>
    private static Mesh Head(Style s)
    {
        var k = s.Scale;
        var r = 0.27f * k * (s.Horns ? 0.7f : 1f);
        var b = new MeshBuilder();
        var centre = new Vector3(0f, r * 0.95f, 0f);
        b.Color = s.Skin;
        b.Sphere(centre, r, 1);
        b.Color = s.Hair;
        using (b.Part(centre + new Vector3(0f, r * 0.42f, -r * 0.22f), Quaternion.Identity, new Vector3(1.05f, 0.75f, 1f)))
            b.Sphere(Vector3.Zero, r, 1);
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
            for (var side = -1; side <= 1; side += 2)
                using (b.Part(centre + new Vector3(side * r * 0.6f, r * 0.6f, 0f), MeshBuilder.Euler(0f, 0f, -side * 30f)))
                    b.Cone(Vector3.Zero, r * 0.25f, r * 0.9f, 6);
        }
        return b.Build($"{s.Name}-head");
    }

    /// <summary>An arm hanging from the shoulder joint at the origin, ending in a fist.</summary>
    private static Mesh Arm(Style s)
    {
        var k = s.Scale;
        var length = 0.58f * k;
        var r = 0.075f * k * s.Bulk;
        var b = new MeshBuilder();
        b.Color = s.Suit;
        b.Capsule(new Vector3(0f, -length * 0.45f, 0f), r, length * 0.9f + 2f * r, 8);
        b.Color = s.Trim;
        b.Sphere(new Vector3(0f, -length, 0f), r * 1.45f, 1);
        return b.Build($"{s.Name}-arm");
    }

    /// <summary>A leg hanging from the hip joint at the origin, ending in a boot pointing +Z.</summary>
    private static Mesh Leg(Style s, float length)
    {
        var k = s.Scale;
        var r = 0.095f * k * MathF.Sqrt(s.Bulk);
        var b = new MeshBuilder();
        b.Color = s.Suit;
        // From just above the joint, tucked into the hips, down to inside the boot.
        var top = r;
        var bottom = -length * 0.85f;
        b.Capsule(new Vector3(0f, (top + bottom) * 0.5f, 0f), r, top - bottom, 8);
        b.Color = s.Trim;
        ModelKit.Slab(b, new Vector3(0f, -length, 0.04f * k), new Vector2(r * 2.3f, r * 3.4f), new Vector2(r * 2.1f, r * 2.6f), length * 0.28f);
        return b.Build($"{s.Name}-leg");
    }

    /// <summary>A cape hanging from its pivot down the back, flaring out and flicking away from the body.</summary>
    private static Mesh Cape(Style s, Color color, float length)
    {
        var k = s.Scale;
        var top = 0.24f * k;
        var bottom = 0.42f * k;
        Vector2[] outline =
        [
            new(-top, 0f), new(top, 0f), new(bottom, -length), new(bottom * 0.5f, -length * 0.93f),
            new(0f, -length), new(-bottom * 0.5f, -length * 0.93f), new(-bottom, -length),
        ];
        var b = new MeshBuilder { Color = color };
        using (b.Part(Vector3.Zero, MeshBuilder.Euler(12f, 0f, 0f)))
            b.Extrude(outline, 0.035f * k);
        return b.Build($"{s.Name}-cape");
    }
}
