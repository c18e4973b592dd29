using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Content;

/// <summary>
/// Lofts a boat hull from stern (-Z) to bow (+Z) around the waterline (y = 0): a flat transom, a
/// sheer that lifts towards the bow, a keel that sweeps up into the stem, and a sunken deck
/// inside a low bulwark. One cross-section carries every colour band: bottom paint, topsides,
/// stripe, rail and deck.
/// </summary>
internal static class BoatHull
{
    /// <summary>What a hull looks like; lengths in metres.</summary>
    public readonly record struct Design(
        float Length, float Beam, float DeckHeight, float Draft, int Stations,
        Color Topside, Color Stripe, Color Bottom, Color Rail, Color Deck);

    /// <summary>Height of the bulwark's top edge above the deck.</summary>
    public const float Bulwark = 0.16f;

    public static void Build(MeshBuilder b, Design s)
    {
        var rings = new List<Vector3[]>(s.Stations);
        for (var k = 0; k < s.Stations; k++)
        {
            // Stations bunch up towards the bow, where the shape changes fastest.
            var u = k / (float)(s.Stations - 1);
            u = 1f - (1f - u) * (1f - u * 0.35f);
            rings.Add(Ring(s, u));
        }
        b.Color = s.Topside;
        Color[] bands =
        [
            s.Rail, s.Topside, s.Deck, s.Topside, s.Rail,
            s.Topside, s.Stripe, s.Topside, s.Bottom, s.Bottom, s.Bottom, s.Topside, s.Stripe, s.Topside,
        ];
        b.Loft(rings, capStart: true, capEnd: false, sideColors: bands);
    }

    /// <summary>Half the hull's width at a point along it (0 stern, 1 bow), as a fraction of half the beam.</summary>
    public static float WidthAt(float u)
    {
        var stern = 0.8f + 0.2f * SmoothStep(0f, 0.35f, u);
        if (u <= 0.45f) return stern;
        var t = (u - 0.45f) / 0.55f;
        return stern * MathF.Sqrt(MathF.Max(0f, 1f - t * t * t));
    }

    /// <summary>Deck height at a point along the hull: it rises a little towards the bow.</summary>
    public static float DeckAt(Design s, float u)
    {
        var rise = u > 0.5f ? (u - 0.5f) / 0.5f : 0f;
        return s.DeckHeight + 0.25f * s.DeckHeight * rise * rise;
    }

    private static Vector3[] Ring(Design s, float u)
    {
        var z = (u - 0.5f) * s.Length;
        var w = s.Beam * 0.5f * WidthAt(u);
        var deck = DeckAt(s, u);
        var top = deck + Bulwark;
        var keelLift = u > 0.55f ? MathF.Pow((u - 0.55f) / 0.45f, 2.2f) : 0f;
        var keel = -s.Draft * (1f - 0.95f * keelLift) * (u < 0.1f ? 0.75f + 2.5f * u : 1f);
        var inner = w * (1f - 0.08f / (s.Beam * 0.5f));
        var kw = w * 0.32f;
        var stripeTop = top - 0.07f;
        var stripeBottom = top - 0.07f - (0.08f + 0.02f * s.Length);
        var water = MathF.Min(0.02f, stripeBottom - 0.05f);
        var waterW = w * 0.92f;
        Vector3 P(float x, float y) => new(x, y, z);
        // Counter-clockwise seen from the bow: across the top from starboard (+X) to port, then
        // down the port side, along the keel and back up to starboard.
        return
        [
            P(w, top), P(inner, top), P(inner, deck), P(-inner, deck), P(-inner, top), P(-w, top),
            P(-w * 0.99f, stripeTop), P(-w * 0.97f, stripeBottom), P(-waterW, water), P(-kw, keel),
            P(kw, keel), P(waterW, water), P(w * 0.97f, stripeBottom), P(w * 0.99f, stripeTop),
        ];
    }

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
