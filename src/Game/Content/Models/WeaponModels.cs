/*
 * Turns a weapon number into a mesh that is built on first request and shared by later callers.
 * For checks the range and reads a table of Lazy entries; the first read of an entry runs its
 * builder method, and paired numbers point at the same Lazy, so they give the same Mesh instance.
 * Each builder method fills its own MeshBuilder, largely through the WeaponShapes helpers that lay
 * pieces along +Z. Statement order matters there: Color applies to the shapes added after it is
 * set, and a Part moves and turns what is added until its using ends.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// A mesh for every weapon a hand can hold, by weapon number (1 to 19), sized for a figure of
/// scale 1. The grip is at the origin, where the fist closes, and the blade or barrel runs along
/// +Z, forwards while the arm hangs. A weapon made for either hand is one mesh for both.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// Must equal the length of Meshes: For checks a number against this constant alone, so a
    /// larger value would let it index past the end of the table.
    /// </summary>
    public const int Count = 19;

    /// <summary>
    /// These four stay above Meshes because static initialisers run in textual order; declared
    /// below it, they would still be null when the table copies them.
    /// </summary>
    private static readonly Lazy<Mesh> Sword = new(() => OneHandSword("sword", 0.62f, 0.085f, 0.24f));
    private static readonly Lazy<Mesh> Dagger = new(() => OneHandSword("dagger", 0.27f, 0.055f, 0.15f));
    private static readonly Lazy<Mesh> Mace = new(MaceMesh);
    private static readonly Lazy<Mesh> Pistol = new(PistolMesh);

    /// <summary>
    /// Entry n - 1 holds weapon n, so the order is fixed by the numbering: 1 is the greatsword, 7
    /// the shield, 8 and 9 the sword, 10 and 11 the mace, 19 the javelin. Inserting an entry shifts
    /// every weapon after it.
    /// </summary>
    private static readonly Lazy<Mesh>[] Meshes =
    [
        new(TwoHandSword), new(() => Spear("spear", -0.75f, 1.85f, 0.026f, 0.3f, Palette.Red)), new(Axe),
        new(Bow), new(Crossbow), new(Staff), new(Shield),
        Sword, Sword, Mace, Mace, Dagger, Dagger, new(Potion), new(Torch), Pistol, Pistol,
        new(Rifle), new(() => Spear("javelin", -0.4f, 1.35f, 0.021f, 0.22f, Palette.Warning)),
    ];

    /// <summary>The weapon of a number, or null for none (0, -1 and numbers out of range).</summary>
    public static Mesh? For(int number) => number is >= 1 and <= Count ? Meshes[number - 1].Value : null;

    private static Mesh TwoHandSword()
    {
        var b = new MeshBuilder();
        WeaponShapes.Hilt(b, -0.17f, 0.15f, 0.36f, Palette.Navy);
        b.Color = Palette.Metal;
        // Starts at 0.19, just inside the guard, which spans 0.145 to 0.195, so no gap shows. The
        // point is at 1.19 and the taper begins 0.14 before it, at 1.05.
        WeaponShapes.Blade(b, 0.19f, 1.0f, 0.12f, 0.14f, 0.03f);
        b.Color = Palette.MetalDark;
        // A dark strip down the middle of the blade. It is 0.034 thick against the blade's 0.03,
        // since at the same thickness its faces would coincide with the blade's and flicker.
        WeaponShapes.Flat(b, 0.2f, [new(-0.012f, 0f), new(0.012f, 0f), new(0.012f, 0.7f), new(-0.012f, 0.7f)], 0.034f);
        return b.Build("weapon-greatsword");
    }

    private static Mesh OneHandSword(string name, float length, float width, float guard)
    {
        var b = new MeshBuilder();
        WeaponShapes.Hilt(b, -0.08f, 0.08f, guard, Palette.WoodDark);
        b.Color = Palette.Metal;
        // The taper is 1.2 times the width, so length must stay above that or the blade's
        // shoulders fall behind its base. For the sword the taper is 0.102 of 0.62, and the point
        // lies at 0.12 + 0.62 = 0.74.
        WeaponShapes.Blade(b, 0.12f, length, width, width * 1.2f, 0.024f);
        return b.Build($"weapon-{name}");
    }

    /// <summary>
    /// The shaft starts at back, behind the fist when negative, and the head is added beyond its
    /// length. The spear's neck is at -0.75 + 1.85 = 1.10 and its point at 1.40; the javelin's are
    /// at 0.95 and 1.17.
    /// </summary>
    private static Mesh Spear(string name, float back, float length, float radius, float head, Color tassel)
    {
        var b = new MeshBuilder { Color = Palette.Wood };
        WeaponShapes.Shaft(b, back, length, radius);
        b.Color = Palette.MetalDark;
        // The butt cap overlaps the shaft by 0.01, which hides the shaft's end inside it.
        WeaponShapes.Shaft(b, back - 0.04f, 0.05f, radius * 1.3f);
        var neck = back + length;
        b.Color = tassel;
        // The -90 degree turn points the cone backwards, so the tassel is widest just behind the
        // head and narrows towards the hand.
        using (b.Part(new Vector3(0f, 0f, neck - 0.02f), MeshBuilder.Euler(-90f, 0f, 0f)))
            b.Cone(Vector3.Zero, radius * 3.2f, 0.12f, 6);
        b.Color = Palette.Metal;
        Vector2[] leaf = [new(0f, 0f), new(0.055f, head * 0.3f), new(0.04f, head * 0.7f), new(0f, head), new(-0.04f, head * 0.7f), new(-0.055f, head * 0.3f)];
        WeaponShapes.Flat(b, neck, leaf, 0.03f);
        return b.Build($"weapon-{name}");
    }

    private static Mesh Axe()
    {
        var b = new MeshBuilder { Color = Palette.Wood };
        WeaponShapes.Shaft(b, -0.28f, 1.25f, 0.03f);
        b.Color = Palette.MetalDark;
        WeaponShapes.Shaft(b, 0.8f, 0.12f, 0.045f);
        // A double bit, an edge up and an edge down.
        b.Color = Palette.Metal;
        // X is up and Y is forwards here, as Flat expects. The points go round counter-clockwise,
        // and the narrow middle, 0.05 either side of the axis, joins the two bits across the
        // shaft.
        Vector2[] bits =
        [
            new(0.05f, -0.07f), new(0.27f, -0.17f), new(0.33f, 0f), new(0.27f, 0.17f), new(0.05f, 0.07f),
            new(-0.05f, 0.07f), new(-0.27f, 0.17f), new(-0.33f, 0f), new(-0.27f, -0.17f), new(-0.05f, -0.07f),
        ];
        WeaponShapes.Flat(b, 0.86f, bits, 0.04f);
        b.Color = Palette.MetalDark;
        using (b.Part(new Vector3(0f, 0f, 0.97f), MeshBuilder.Euler(90f, 0f, 0f)))
            b.Cone(Vector3.Zero, 0.04f, 0.14f, 5);
        return b.Build("weapon-axe");
    }

    private static Mesh Bow()
    {
        // A D-shaped longbow: the grip forwards, the limbs curving back to the string.
        var b = new MeshBuilder { Color = Palette.WoodDark };
        const int steps = 6;
        for (var side = -1; side <= 1; side += 2)
            for (var i = 0; i < steps; i++)
            {
                // A point on one limb: height grows evenly with t while the backward bend grows
                // with its square, so the limb is straightest near the grip. k = 0 gives height
                // 0.05 at z 0.04, k = 3 gives 0.35 at -0.02, and k = 6 gives 0.65 at -0.2.
                Vector3 At(int k)
                {
                    var t = (float)k / steps;
                    return new Vector3(0f, side * (0.05f + t * 0.6f), 0.04f - t * t * 0.24f);
                }
                WeaponShapes.Stick(b, At(i), At(i + 1), 0.026f - i * 0.002f);
            }
        b.Color = Palette.Red;
        // Runs from -0.09 to 0.09 to close the gap between the limbs, which start at 0.05 on
        // either side.
        WeaponShapes.Stick(b, new Vector3(0f, -0.09f, 0.04f), new Vector3(0f, 0.09f, 0.04f), 0.034f, 6);
        b.Color = Palette.White;
        // The ends repeat the limb tips, At(6), by hand; a change to the curve has to be made here
        // too.
        WeaponShapes.Stick(b, new Vector3(0f, -0.65f, -0.2f), new Vector3(0f, 0.65f, -0.2f), 0.007f, 4);
        return b.Build("weapon-bow");
    }

    private static Mesh Crossbow()
    {
        var b = new MeshBuilder { Color = Palette.Wood };
        b.Box(new Vector3(0f, 0.02f, 0.05f), new Vector3(0.07f, 0.08f, 0.62f));
        ModelKit.Slab(b, new Vector3(0f, -0.05f, -0.3f), new Vector2(0.07f, 0.2f), new Vector2(0.07f, 0.12f), 0.09f);
        b.Color = Palette.MetalDark;
        for (var side = -1; side <= 1; side += 2)
            WeaponShapes.Stick(b, new Vector3(0f, 0.04f, 0.34f), new Vector3(side * 0.32f, 0.04f, 0.24f), 0.022f);
        // The string is drawn as two halves from the limb tips back to z 0.08, the V of a cocked
        // bow. The tip coordinates must match those of the limbs above.
        b.Color = Palette.White;
        for (var side = -1; side <= 1; side += 2)
            WeaponShapes.Stick(b, new Vector3(side * 0.32f, 0.04f, 0.24f), new Vector3(0f, 0.05f, 0.08f), 0.005f, 4);
        b.Color = Palette.WoodLight;
        WeaponShapes.Shaft(b, 0.06f, 0.36f, 0.012f, 4);
        b.Color = Palette.Metal;
        using (b.Part(new Vector3(0f, 0f, 0.42f), MeshBuilder.Euler(90f, 0f, 0f)))
            b.Cone(Vector3.Zero, 0.022f, 0.06f, 4);
        return b.Build("weapon-crossbow");
    }

    private static Mesh Staff()
    {
        var b = new MeshBuilder { Color = Palette.WoodDark };
        WeaponShapes.Shaft(b, -0.6f, 1.62f, 0.03f);
        b.Color = Palette.CoinGold;
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f;
            var o = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.085f;
            // Three prongs 120 degrees apart open from inside the shaft's end to a ring of radius
            // 0.085. Their tips lie about 0.087 from the orb's centre, just within its 0.09
            // radius, so they appear to hold it.
            WeaponShapes.Stick(b, new Vector3(0f, 0f, 1.0f), o + new Vector3(0f, 0f, 1.12f), 0.014f, 4);
        }
        b.Color = Palette.Glass;
        b.Sphere(new Vector3(0f, 0f, 1.14f), 0.09f, 1);
        b.Color = Palette.CoinGold;
        WeaponShapes.Shaft(b, -0.64f, 0.05f, 0.036f);
        return b.Build("weapon-staff");
    }

    /// <summary>A round shield on the outside of the left forearm, its face towards +X.</summary>
    private static Mesh Shield()
    {
        var b = new MeshBuilder();
        // The -90 degree turn about Z takes the builder's up axis to +X, so everything inside is
        // modelled as a disc lying flat with its face upwards.
        using (b.Part(new Vector3(0.09f, 0.12f, 0.02f), MeshBuilder.Euler(0f, 0f, -90f)))
        {
            b.Color = Palette.Metal;
            b.Lathe([new Vector2(0.34f, -0.02f), new Vector2(0.34f, 0.03f)], 14);
            b.Color = Palette.Red;
            // The bottom is left uncapped because it sits on the metal disc's top at 0.03.
            b.Lathe([new Vector2(0.31f, 0.03f), new Vector2(0.2f, 0.06f), new Vector2(0.08f, 0.075f)], 14, capBottom: false);
            b.Color = Palette.CoinGold;
            b.Sphere(new Vector3(0f, 0.075f, 0f), 0.075f, 1);
            b.Color = Palette.White;
            for (var i = 0; i < 4; i++)
                using (b.Part(new Vector3(0f, 0.06f, 0f), MeshBuilder.Euler(0f, i * 90f + 45f, 0f)))
                    b.Box(new Vector3(0f, 0f, 0.19f), new Vector3(0.06f, 0.035f, 0.16f));
        }
        return b.Build("weapon-shield");
    }

    private static Mesh MaceMesh()
    {
        var b = new MeshBuilder { Color = Palette.WoodDark };
        WeaponShapes.Shaft(b, -0.1f, 0.52f, 0.026f);
        b.Color = Palette.MetalDark;
        b.Sphere(new Vector3(0f, 0f, 0.5f), 0.095f, 1);
        b.Color = Palette.Metal;
        // Eight directions round the shaft and one forwards; -Z is left out because the shaft
        // enters there. The loop normalises them, which makes the diagonals as long as the rest.
        Vector3[] spikes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, new(0.7f, 0.7f, 0f), new(-0.7f, 0.7f, 0f), new(0.7f, -0.7f, 0f), new(-0.7f, -0.7f, 0f)];
        foreach (var d in spikes)
        {
            // Starts 0.07 from the centre, inside the head's 0.095 radius, so the spike's base is
            // buried.
            var from = new Vector3(0f, 0f, 0.5f) + Vector3.Normalize(d) * 0.07f;
            WeaponShapes.Stick(b, from, from + Vector3.Normalize(d) * 0.09f, 0.022f, 4);
        }
        return b.Build("weapon-mace");
    }

    /// <summary>A round flask of red potion, held up in front of the fist.</summary>
    private static Mesh Potion()
    {
        var b = new MeshBuilder { Color = Palette.Red.Lerp(Palette.White, 0.15f) };
        var centre = new Vector3(0f, 0.05f, 0.1f);
        b.Sphere(centre, 0.085f, 1);
        b.Color = Palette.Glass.Lerp(Palette.White, 0.4f);
        b.Cylinder(centre + new Vector3(0f, 0.06f, 0f), 0.028f, 0.08f, 6);
        b.Color = Palette.WoodLight;
        b.Cylinder(centre + new Vector3(0f, 0.14f, 0f), 0.032f, 0.035f, 6);
        b.Color = Palette.White;
        // The highlight's centre is about 0.077 from the flask's, so its 0.02 radius breaks
        // through the 0.085 surface on the front.
        b.Sphere(centre + new Vector3(0.04f, 0.035f, 0.055f), 0.02f, 0);
        return b.Build("weapon-potion");
    }

    /// <summary>A torch tilted up from the fist, its flame ahead.</summary>
    private static Mesh Torch()
    {
        var b = new MeshBuilder { Color = Palette.Wood };
        // A negative turn about X lifts +Z towards +Y, so the shaft and flame can be laid out
        // along Z and are tilted together.
        using (b.Part(Vector3.Zero, MeshBuilder.Euler(-50f, 0f, 0f)))
        {
            WeaponShapes.Shaft(b, -0.1f, 0.48f, 0.026f);
            b.Color = Palette.MetalDark;
            WeaponShapes.Shaft(b, 0.34f, 0.08f, 0.042f);
            using (b.Part(new Vector3(0f, 0f, 0.41f), MeshBuilder.Euler(90f, 0f, 0f)))
            {
                b.Color = Palette.Coral;
                b.Cone(Vector3.Zero, 0.06f, 0.2f, 6);
                b.Color = Palette.Signal;
                // Reaches 0.26 against the outer cone's 0.2, so this colour shows at the flame's
                // tip.
                b.Cone(new Vector3(0f, 0.02f, 0f), 0.045f, 0.24f, 5);
                b.Color = Palette.LampGlow;
                b.Cone(new Vector3(0f, 0.04f, 0f), 0.026f, 0.16f, 4);
            }
        }
        return b.Build("weapon-torch");
    }

    private static Mesh PistolMesh()
    {
        // The pieces are all centred on X = 0, so the one mesh fits either hand.
        var b = new MeshBuilder { Color = Palette.WoodDark };
        using (b.Part(new Vector3(0f, -0.01f, -0.02f), MeshBuilder.Euler(-15f, 0f, 0f)))
            b.Box(Vector3.Zero, new Vector3(0.05f, 0.15f, 0.06f));
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(0f, 0.085f, 0.05f), new Vector3(0.055f, 0.06f, 0.24f));
        b.Color = Palette.Metal;
        WeaponShapes.Shaft(b, 0.17f, 0.07f, 0.018f);
        b.Box(new Vector3(0f, 0.12f, 0.15f), new Vector3(0.012f, 0.018f, 0.02f));
        return b.Build("weapon-pistol");
    }

    private static Mesh Rifle()
    {
        var b = new MeshBuilder { Color = Palette.Wood };
        ModelKit.Slab(b, new Vector3(0f, -0.06f, -0.3f), new Vector2(0.06f, 0.3f), new Vector2(0.06f, 0.26f), 0.14f);
        b.Box(new Vector3(0f, 0.04f, -0.05f), new Vector3(0.055f, 0.07f, 0.3f));
        b.Box(new Vector3(0f, 0.03f, 0.3f), new Vector3(0.05f, 0.05f, 0.3f));
        b.Color = Palette.MetalDark;
        // Spans z -0.06 to 0.16 and so bridges the gap between the two wooden boxes, which end at
        // 0.1 and begin at 0.15.
        b.Box(new Vector3(0f, 0.08f, 0.05f), new Vector3(0.06f, 0.07f, 0.22f));
        WeaponShapes.Shaft(b, 0.15f, 0.72f, 0.017f);
        b.Box(new Vector3(0f, 0.13f, 0.05f), new Vector3(0.03f, 0.04f, 0.16f));
        b.Color = Palette.Metal;
        b.Box(new Vector3(0f, 0.1f, 0.85f), new Vector3(0.01f, 0.03f, 0.02f));
        return b.Build("weapon-rifle");
    }
}
