/*
 * Builds one building site in a test scene: a root object with children for the store, the locked
 * and unlocked looks, the smoke and the sign, plus a caption and two pictures. A test adds its
 * tile through Root and wires these parts to the tile's fields. Store, Unlocked and Smoke start
 * out of play, so a fresh site does not count as open until something switches it.
 */
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Economy;

/// <summary>The objects every building site switches on unlock, with sprites that tests can tell apart.</summary>
internal sealed class SiteParts
{
    /// <summary>
    /// The icons have the same size and pixel bytes; only their names and instances differ, so
    /// compare those and not the image.
    /// </summary>
    public static readonly Icon Gray = Make("gray"), Blue = Make("blue"), Red = Make("red"),
        Gold = Make("gold"), Shark = Make("shark"), Coin = Make("coin");

    public SiteParts(SceneBuilder b, string name, Vector3 at)
    {
        // These are assigned inside lambdas, which the compiler does not count as assignments,
        // hence the null! start values.
        Caption balance = null!;
        Picture currency = null!, kind = null!;
        SceneObject store, locked, unlocked, smoke, sign;
        // A property cannot be an out argument, so the chain fills locals and the two tuples below
        // copy them over.
        Root = b.Object(name).At(at)
            .Child("Store", out store, s => s.At(0, 5, 10).Active(false))
            .Child("Locked", out locked)
            .Child("Unlocked", out unlocked, u => u.Active(false))
            .Child("Smoke", out smoke, s => s.Active(false))
            .Child("Sign", out sign)
            .Child("Balance", c => c.Add(out balance))
            .Child("Currency", c => c.Add(out currency))
            .Child("Kind", c => c.Add(out kind));
        (Store, Locked, Unlocked, Smoke, Sign) = (store, locked, unlocked, smoke, sign);
        (Balance, CurrencyIcon, KindIcon) = (balance, currency, kind);
    }

    /// <summary>The site's own object, to add its tile and volume to.</summary>
    public ObjectBuilder Root { get; }
    public SceneObject Store { get; }
    public SceneObject Locked { get; }
    public SceneObject Unlocked { get; }
    public SceneObject Smoke { get; }
    public SceneObject Sign { get; }
    public Caption Balance { get; }
    public Picture CurrencyIcon { get; }
    public Picture KindIcon { get; }

    /// <summary>Where paid and sold items are sent: 3 below the store.</summary>
    public Vector3 DropPoint => Store.Transform.Position - new Vector3(0, 3, 0);

    /// <summary>
    /// All four switches must have happened. Smoke is left out, so the answer is the same whether
    /// or not it is in play.
    /// </summary>
    public bool LooksOpen => !Locked.IsInPlay && !Sign.IsInPlay && Unlocked.IsInPlay && Store.IsInPlay;

    private static Icon Make(string name) => new(name, 1, 1, new byte[4]);
}
