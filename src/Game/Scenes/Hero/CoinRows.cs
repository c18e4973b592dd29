using System.Numerics;

namespace HeroHarbour.Game.Scenes.Hero;

/// <summary>A row of coins from one point to another, at the height of the surface they float over.</summary>
public readonly record struct CoinRow(Vector3 From, Vector3 To, int Count)
{
    /// <summary>Coins float at a hero's chest.</summary>
    public const float Height = 1f;

    /// <summary>Every coin of these rows, evenly spaced along each, in order.</summary>
    public static Vector3[] Spread(IEnumerable<CoinRow> rows)
    {
        var list = new List<Vector3>();
        foreach (var (from, to, count) in rows)
            for (var i = 0; i < count; i++)
            {
                var t = count == 1 ? 0f : i / (float)(count - 1);
                list.Add(Vector3.Lerp(from, to, t) + new Vector3(0f, Height, 0f));
            }
        return list.ToArray();
    }
}
