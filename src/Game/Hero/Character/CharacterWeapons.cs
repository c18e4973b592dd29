using HeroHarbour.Game.Content;
using HeroHarbour.Platform;
using HeroHarbour.Game.Hero.Actions;

namespace HeroHarbour.Game.Hero.Character;

/// <summary>
/// The weapons a figure shows, in its hands and sheathed on its back, by weapon number. Every
/// weapon object is built once with the figure, hidden, under its socket; showing a pair only
/// switches active flags, so it costs nothing per frame and makes no garbage.
/// <para>
/// A two-handed weapon and every right-hand weapon go to the right socket (hand or back), the
/// left-hand weapons to the left one; a number a socket has no weapon for (0, -1, a left-hand
/// weapon given for the right hand) shows nothing there.
/// </para>
/// <para>
/// Wiring: <see cref="ActionController.OnWeaponsChanged"/> hands over the new (Right, Left) pair;
/// an instant switch calls <see cref="ShowHeld"/> with it at once. A switch that plays the draw or
/// sheath clip changes what is seen at the clip's "WeaponSwap" event instead: drawing calls
/// <see cref="ShowHeld"/> (and <see cref="ShowSheathed"/> with what stays on the back), sheathing
/// calls <see cref="ShowSheathed"/> with the weapons put away and <see cref="ShowHeld"/> with what
/// is left in the hands.
/// </para>
/// </summary>
public sealed class CharacterWeapons : Component
{
    private const int Slots = WeaponModels.Count + 1;   // one for each weapon, bare hands included

    private readonly SceneObject?[] _handRight = new SceneObject?[Slots];
    private readonly SceneObject?[] _handLeft = new SceneObject?[Slots];
    private readonly SceneObject?[] _backRight = new SceneObject?[Slots];
    private readonly SceneObject?[] _backLeft = new SceneObject?[Slots];

    /// <summary>The weapons in the hands now (Unarmed for none).</summary>
    public Weapon HeldRight { get; private set; }
    public Weapon HeldLeft { get; private set; }
    /// <summary>The weapons on the back now (Unarmed for none).</summary>
    public Weapon SheathedRight { get; private set; }
    public Weapon SheathedLeft { get; private set; }

    /// <summary>Whether the right-hand sockets carry this weapon: two-handed and right-hand weapons.</summary>
    public static bool GoesRight(Weapon weapon) => Weapons.IsTwoHanded(weapon) || Weapons.IsRightHandWeapon(weapon);

    /// <summary>Shows <paramref name="right"/> and <paramref name="left"/> in the hands, and nothing else there.</summary>
    public void ShowHeld(Weapon right, Weapon left)
    {
        HeldRight = Show(_handRight, HeldRight, right);
        HeldLeft = Show(_handLeft, HeldLeft, left);
    }

    /// <summary>Shows <paramref name="right"/> and <paramref name="left"/> on the back, and nothing else there.</summary>
    public void ShowSheathed(Weapon right, Weapon left)
    {
        SheathedRight = Show(_backRight, SheathedRight, right);
        SheathedLeft = Show(_backLeft, SheathedLeft, left);
    }

    /// <summary>
    /// Follows the hands as the action controller changes them (wire it to its weapons-changed
    /// callback list): the new pair shows in the hands; a weapon that leaves a hand empty hangs on
    /// its side of the back; a hand that takes a weapon leaves its side of the back empty.
    /// </summary>
    public void FollowHands((Weapon Right, Weapon Left) hands)
    {
        var backRight = Weapons.IsArmed(hands.Right) ? Weapon.Unarmed : Weapons.IsArmed(HeldRight) ? HeldRight : SheathedRight;
        var backLeft = Weapons.IsArmed(hands.Left) ? Weapon.Unarmed : Weapons.IsArmed(HeldLeft) ? HeldLeft : SheathedLeft;
        ShowSheathed(backRight, backLeft);
        ShowHeld(hands.Right, hands.Left);
    }

    /// <summary>Hides every weapon, held or sheathed.</summary>
    public void HideAll()
    {
        ShowHeld(Weapon.Unarmed, Weapon.Unarmed);
        ShowSheathed(Weapon.Unarmed, Weapon.Unarmed);
    }

    /// <summary>The object showing a weapon in a socket, or null when that socket has none for it.</summary>
    public SceneObject? Held(bool rightHand, Weapon weapon) => Find(rightHand ? _handRight : _handLeft, weapon);
    public SceneObject? Sheathed(bool rightSide, Weapon weapon) => Find(rightSide ? _backRight : _backLeft, weapon);

    /// <summary>Used by the figure builder: <paramref name="weapon"/> shows <paramref name="number"/> in one socket.</summary>
    internal void Register(bool rightSide, bool inHand, Weapon number, SceneObject weapon)
    {
        var slots = inHand ? (rightSide ? _handRight : _handLeft) : (rightSide ? _backRight : _backLeft);
        slots[(int)number] = weapon;
        weapon.SetInPlay(false);
    }

    private static SceneObject? Find(SceneObject?[] slots, Weapon weapon) => (int)weapon is >= 0 and < Slots ? slots[(int)weapon] : null;

    private static Weapon Show(SceneObject?[] slots, Weapon shown, Weapon number)
    {
        var next = Find(slots, number) is null ? Weapon.Unarmed : number;
        if (next == shown) return shown;
        Find(slots, shown)?.SetInPlay(false);
        Find(slots, next)?.SetInPlay(true);
        return next;
    }
}
