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
    private const int Slots = WeaponModels.Count + 1;   // weapon numbers 0 to 19

    private readonly SceneObject?[] _handRight = new SceneObject?[Slots];
    private readonly SceneObject?[] _handLeft = new SceneObject?[Slots];
    private readonly SceneObject?[] _backRight = new SceneObject?[Slots];
    private readonly SceneObject?[] _backLeft = new SceneObject?[Slots];

    /// <summary>The weapon numbers in the hands now (0 for none).</summary>
    public int HeldRight { get; private set; }
    public int HeldLeft { get; private set; }
    /// <summary>The weapon numbers on the back now (0 for none).</summary>
    public int SheathedRight { get; private set; }
    public int SheathedLeft { get; private set; }

    /// <summary>Whether the right-hand sockets carry this weapon: two-handed and right-hand weapons.</summary>
    public static bool GoesRight(int number) => Weapons.IsTwoHanded(number) || Weapons.IsRightHandWeapon(number);

    /// <summary>Shows <paramref name="right"/> and <paramref name="left"/> in the hands, and nothing else there.</summary>
    public void ShowHeld(int right, int left)
    {
        HeldRight = Show(_handRight, HeldRight, right);
        HeldLeft = Show(_handLeft, HeldLeft, left);
    }

    /// <summary>Shows <paramref name="right"/> and <paramref name="left"/> on the back, and nothing else there.</summary>
    public void ShowSheathed(int right, int left)
    {
        SheathedRight = Show(_backRight, SheathedRight, right);
        SheathedLeft = Show(_backLeft, SheathedLeft, left);
    }

    /// <summary>
    /// Follows the hands as the action controller changes them (wire it to its weapons-changed
    /// callback list): the new pair shows in the hands; a weapon that leaves a hand empty hangs on
    /// its side of the back; a hand that takes a weapon leaves its side of the back empty.
    /// </summary>
    public void FollowHands((int Right, int Left) hands)
    {
        var backRight = hands.Right > 0 ? 0 : HeldRight > 0 ? HeldRight : SheathedRight;
        var backLeft = hands.Left > 0 ? 0 : HeldLeft > 0 ? HeldLeft : SheathedLeft;
        ShowSheathed(backRight, backLeft);
        ShowHeld(hands.Right, hands.Left);
    }

    /// <summary>Hides every weapon, held or sheathed.</summary>
    public void HideAll()
    {
        ShowHeld(0, 0);
        ShowSheathed(0, 0);
    }

    /// <summary>The object showing a weapon in a socket, or null when that socket has none for it.</summary>
    public SceneObject? Held(bool rightHand, int number) => Find(rightHand ? _handRight : _handLeft, number);
    public SceneObject? Sheathed(bool rightSide, int number) => Find(rightSide ? _backRight : _backLeft, number);

    /// <summary>Used by the figure builder: <paramref name="weapon"/> shows <paramref name="number"/> in one socket.</summary>
    internal void Register(bool rightSide, bool inHand, int number, SceneObject weapon)
    {
        var slots = inHand ? (rightSide ? _handRight : _handLeft) : (rightSide ? _backRight : _backLeft);
        slots[number] = weapon;
        weapon.SetInPlay(false);
    }

    private static SceneObject? Find(SceneObject?[] slots, int number) => number is >= 0 and < Slots ? slots[number] : null;

    private static int Show(SceneObject?[] slots, int shown, int number)
    {
        var next = Find(slots, number) is null ? 0 : number;
        if (next == shown) return shown;
        Find(slots, shown)?.SetInPlay(false);
        Find(slots, next)?.SetInPlay(true);
        return next;
    }
}
