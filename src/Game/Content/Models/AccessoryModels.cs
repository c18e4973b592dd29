using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// The six wearable things, fitted to one figure at scale 1 and placed at the origin of the bone
/// they ride on. Each wears over the figure's own look and stands out from it: a silver helmet
/// with yellow bolts, a gold helmet with white wings, a jewelled crown, a long golden cape with a
/// white mantle, white winged shoes, white gloves with gold cuffs.
/// </summary>
internal static class AccessoryModels
{
    public static CharacterAccessories Build(CharacterStyle s, Vector3 grip)
    {
        var shoe = Shoe(s);
        var glove = Glove(s, grip);
        return new CharacterAccessories(LightningHelmet(s), WingHelmet(s), Crown(s), Cape(s),
            shoe, CharacterBodyModels.Mirrored(shoe), glove, CharacterBodyModels.Mirrored(glove));
    }

    private static Vector3 HeadCentre(CharacterStyle s) => new(0f, s.HeadRadius * 0.95f, 0f);

    /// <summary>A dome over the top of the head, its rim level with the brow.</summary>
    private static void Dome(MeshBuilder b, CharacterStyle s, float lift)
    {
        var r = s.HeadRadius * 1.16f;
        var profile = new Vector2[6];
        for (var i = 0; i < profile.Length; i++)
        {
            var a = i * (MathF.PI / 2f) / (profile.Length - 1);
            profile[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        profile[^1].X = 0f;
        using (b.Part(HeadCentre(s) + new Vector3(0f, lift, -0.02f), MeshBuilder.Euler(-6f, 0f, 0f), new Vector3(1f, 0.95f, 1.05f)))
            b.Lathe(profile, 12);
    }

    private static Mesh LightningHelmet(CharacterStyle s)
    {
        var r = s.HeadRadius;
        var b = new MeshBuilder { Color = Palette.Metal };
        Dome(b, s, r * 0.18f);
        b.Color = Palette.Warning;
        // A bolt along the crest and one up each side.
        Vector2[] bolt = [new(-0.05f, 1f), new(0.35f, 1f), new(0.12f, 0.55f), new(0.4f, 0.55f), new(-0.2f, -0.3f), new(0f, 0.3f), new(-0.25f, 0.3f)];
        using (b.Part(HeadCentre(s) + new Vector3(0f, r * 1.05f, -r * 0.15f), MeshBuilder.Euler(0f, 90f, -20f), new Vector3(r * 0.75f)))
            b.Extrude(bolt, 0.08f);
        for (var side = -1; side <= 1; side += 2)
            using (b.Part(HeadCentre(s) + new Vector3(side * r * 1.1f, r * 0.15f, -r * 0.1f), MeshBuilder.Euler(0f, 90f - side * 35f, 15f), new Vector3(r * 1.25f)))
                b.Extrude(bolt, 0.12f);
        b.Color = Palette.MetalDark;
        using (b.Part(HeadCentre(s) + new Vector3(0f, r * 0.2f, r * 0.95f), MeshBuilder.Euler(-10f, 0f, 0f)))
            b.Box(Vector3.Zero, new Vector3(r * 1.3f, r * 0.12f, r * 0.3f));
        return b.Build($"{s.Name}-lightning-helmet");
    }

    private static Mesh WingHelmet(CharacterStyle s)
    {
        var r = s.HeadRadius;
        var b = new MeshBuilder { Color = Palette.CoinGold };
        Dome(b, s, r * 0.18f);
        b.Color = Palette.CoinDark;
        b.Sphere(HeadCentre(s) + new Vector3(0f, r * 1.25f, 0f), r * 0.16f, 0);
        // Feathered wings sweeping up and back from the temples.
        Vector2[] wing =
        [
            new(0f, 0f), new(0.25f, -0.05f), new(0.45f, 0.1f), new(0.6f, 0.05f), new(0.7f, 0.25f),
            new(0.85f, 0.3f), new(0.85f, 0.55f), new(1f, 0.85f), new(0.55f, 0.62f), new(0.2f, 0.38f), new(0f, 0.25f),
        ];
        b.Color = Palette.White;
        for (var side = -1; side <= 1; side += 2)
            using (b.Part(HeadCentre(s) + new Vector3(side * r * 1.1f, r * 0.2f, r * 0.1f), MeshBuilder.Euler(0f, 90f - side * 35f, 0f), new Vector3(r * 1.7f)))
                b.Extrude(wing, 0.06f);
        return b.Build($"{s.Name}-wing-helmet");
    }

    private static Mesh Crown(CharacterStyle s)
    {
        var r = s.HeadRadius;
        var bottom = HeadCentre(s) + new Vector3(0f, r * 0.88f, -r * 0.08f);
        var b = new MeshBuilder { Color = Palette.CoinGold };
        using (b.Part(bottom, MeshBuilder.Euler(-8f, 0f, 0f)))
        {
            b.Lathe([new Vector2(r * 0.8f, 0f), new Vector2(r * 0.9f, r * 0.3f)], 10, capBottom: false, capTop: true);
            for (var i = 0; i < 5; i++)
            {
                var a = i * MathF.Tau / 5f + MathF.PI / 2f;
                var at = new Vector3(MathF.Cos(a) * r * 0.82f, r * 0.28f, MathF.Sin(a) * r * 0.82f);
                b.Color = Palette.CoinGold;
                b.Cone(at, r * 0.16f, r * 0.38f, 5);
                b.Color = Palette.CoinShine;
                b.Sphere(at + new Vector3(0f, r * 0.42f, 0f), r * 0.07f, 0);
            }
            b.Color = Palette.Red;
            b.Sphere(new Vector3(0f, r * 0.15f, r * 0.87f), r * 0.11f, 0);
            b.Color = Palette.Glass;
            for (var side = -1; side <= 1; side += 2)
                b.Sphere(new Vector3(side * r * 0.6f, r * 0.15f, r * 0.66f), r * 0.08f, 0);
        }
        return b.Build($"{s.Name}-crown");
    }

    /// <summary>A long golden cape worn over the suit's own, from a mantle on the shoulders nearly to the ground.</summary>
    private static Mesh Cape(CharacterStyle s)
    {
        var pivot = new Vector3(0f, s.ShoulderHeight + 0.03f, -(s.ChestSize.Y * 0.5f + 0.06f));
        var length = s.LegLength + CharacterStyle.SpineHeight + pivot.Y - 0.1f;
        var top = s.ChestSize.X * 0.55f;
        var bottom = top + 0.22f;
        Vector2[] outline =
        [
            new(-top, 0f), new(top, 0f), new(bottom, -length), new(bottom * 0.6f, -length * 0.96f),
            new(bottom * 0.3f, -length), new(0f, -length * 0.96f), new(-bottom * 0.3f, -length),
            new(-bottom * 0.6f, -length * 0.96f), new(-bottom, -length),
        ];
        var b = new MeshBuilder { Color = Palette.CoinGold };
        using (b.Part(pivot, MeshBuilder.Euler(13f, 0f, 0f)))
            b.Extrude(outline, 0.04f);
        // The mantle: a rounded collar over the shoulders, clasped at the throat.
        b.Color = Palette.White;
        var neckY = CharacterStyle.TorsoHeight;
        using (b.Part(new Vector3(0f, s.ShoulderHeight - 0.06f, -0.01f), Quaternion.Identity, new Vector3(1f, 1f, 0.72f)))
            b.Lathe([new Vector2(s.ChestSize.X * 0.62f, 0f), new Vector2(s.ChestSize.X * 0.5f, 0.08f), new Vector2(0.14f, neckY - s.ShoulderHeight + 0.06f)], 10);
        b.Color = Palette.Red;
        b.Sphere(new Vector3(0f, neckY - 0.05f, s.ChestSize.Y * 0.45f), 0.05f, 0);
        return b.Build($"{s.Name}-golden-cape");
    }

    /// <summary>A white sneaker over the boot, with a teal stripe and a little gold wing at the heel.</summary>
    private static Mesh Shoe(CharacterStyle s)
    {
        var r = s.LegRadius;
        var sole = -s.AnkleHeight - 0.005f;
        var b = new MeshBuilder { Color = Palette.Ink };
        ModelKit.Slab(b, new Vector3(0f, sole, 0.3f * r), new Vector2(r * 2.6f, r * 4.6f), new Vector2(r * 2.6f, r * 4.6f), 0.05f);
        b.Color = Palette.White;
        ModelKit.Slab(b, new Vector3(0f, sole + 0.05f, 0.1f * r), new Vector2(r * 2.5f, r * 3.0f), new Vector2(r * 2.4f, r * 2.5f), s.AnkleHeight + 0.08f);
        ModelKit.Slab(b, new Vector3(0f, sole + 0.05f, r * 1.55f), new Vector2(r * 2.5f, r * 1.8f), new Vector2(r * 2.2f, r * 1.1f), 0.07f);
        b.Color = Palette.Teal;
        b.Box(new Vector3(0f, sole + 0.1f, 0.2f * r), new Vector3(r * 2.56f, 0.035f, r * 2.6f));
        Vector2[] wing = [new(0f, 0f), new(0.5f, 0.2f), new(0.9f, 0.6f), new(0.55f, 0.5f), new(0.6f, 0.8f), new(0.25f, 0.45f), new(0f, 0.35f)];
        b.Color = Palette.CoinGold;
        using (b.Part(new Vector3(-r * 1.3f, sole + 0.12f, -r * 0.6f), MeshBuilder.Euler(0f, 90f, 0f), new Vector3(0.2f)))
            b.Extrude(wing, 0.15f);
        return b.Build($"{s.Name}-shoe.R");
    }

    /// <summary>A white glove over the fist with a flared gold cuff.</summary>
    private static Mesh Glove(CharacterStyle s, Vector3 grip)
    {
        var r = s.FistRadius * 1.14f;
        var b = new MeshBuilder { Color = Palette.White };
        using (b.Part(grip, Quaternion.Identity, new Vector3(0.95f, 1f, 1.08f)))
            b.Sphere(Vector3.Zero, r, 1);
        b.Sphere(grip + new Vector3(r * 0.35f, r * 0.3f, r * 0.72f), r * 0.36f, 0);
        b.Color = Palette.CoinGold;
        b.Frustum(new Vector3(0f, -0.02f, 0f), s.ArmRadius * 1.35f, s.ArmRadius * 1.75f, 0.11f, 8);
        return b.Build($"{s.Name}-glove.R");
    }
}
