using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

// The records a character hands to its action controller with an action. They are plain data,
// made per call; the field names are the ones game code and scene data use.
#pragma warning disable IDE1006 // lower-case public fields are the game's names

/// <summary>An attack: <c>type</c> "Attack", "Kick" or "Special"; <c>side</c> "Left", "Right" or "None"; <c>number</c> -1 lets the controller pick.</summary>
public sealed class AttackRequest(string type, string side, int number)
{
    public string type = type;
    public string side = side;
    public int number = number;

    public override string ToString() => $"{type}/{side}/{number}";
}

/// <summary>A cast: <c>type</c> "Buff" and so on; <c>side</c> "Dual", "Left" or "Right".</summary>
public sealed class CastRequest(string type, string side, int number)
{
    public string type = type;
    public string side = side;
    public int number = number;

    public override string ToString() => $"{type}/{side}/{number}";
}

/// <summary>
/// A weapon switch: <c>type</c> "Instant", "Switch" or "Sheath"; <c>side</c> "None", "Left",
/// "Right", "Dual" or "Both"; the hands' new numbers, -1 leaving a hand as it is.
/// <para>
/// The numbers decide; <c>side</c> only matters for "Sheath", which empties (0) the left hand for
/// "Left", the right for "Right" and both otherwise. A two-handed weapon empties the left hand; a
/// left-hand weapon taken while the right keeps a two-handed one puts that one away (right 0).
/// "Instant" changes the hands at once; "Switch" and "Sheath" play the draw or sheath clip and
/// change them at its "WeaponSwap" event (see <see cref="ActionController.SettleHands"/>).
/// </para>
/// </summary>
public sealed class SwitchWeaponRequest
{
    public string type = "Instant";
    public string side = "None";
    public string sheathLocation = "Back";
    public int rightWeapon = -1;
    public int leftWeapon = -1;

    public override string ToString() => $"{type}/{side}/R{rightWeapon}/L{leftWeapon}";
}
