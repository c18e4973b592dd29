namespace HeroHarbour.Game.Hero.Actions;

// The records a character hands to its action controller with an action: plain data, made per
// call, each field typed so that a misspelt kind or side fails to build instead of doing nothing.

/// <summary>Which hand (or hands) an action is for.</summary>
public enum Side { None, Left, Right, Dual, Both }

/// <summary>What an attack is: a blow with what the hands hold, a kick, or the special of a two-handed weapon or a pair.</summary>
public enum AttackKind { Attack, Kick, Special }

public enum CastKind { Buff }

/// <summary>How a weapon switch goes: at once, through the draw clip, or putting weapons away.</summary>
public enum SwitchKind { Instant, Switch, Sheath }

/// <summary>What an action is asked to do; each action takes its own kind of request.</summary>
public abstract record ActionRequest;

/// <summary>An attack with the given side's hand; <see cref="Number"/> picks a kick (1 to 4), -1 lets the controller pick.</summary>
public sealed record AttackRequest(AttackKind Kind, Side Side, int Number = -1) : ActionRequest
{
    public override string ToString() => $"{Kind}/{Side}/{Number}";
}

public sealed record CastRequest(CastKind Kind, Side Side, int Number = -1) : ActionRequest
{
    public override string ToString() => $"{Kind}/{Side}/{Number}";
}

/// <summary>An emote: the animator state it plays, such as "Boost".</summary>
public sealed record EmoteRequest(string Clip) : ActionRequest;

/// <summary>
/// A weapon switch: the hands' new weapons, null leaving a hand as it is.
/// <para>
/// The weapons decide; <see cref="Side"/> only matters for a sheath, which empties the left hand
/// for Left, the right for Right and both otherwise. A two-handed weapon empties the left hand; a
/// left-hand weapon taken while the right keeps a two-handed one puts that one away. An instant
/// switch changes the hands at once; the others play the draw or sheath clip and change them at
/// its "WeaponSwap" event (see <see cref="ActionController.SettleHands"/>).
/// </para>
/// </summary>
public sealed record SwitchWeaponRequest(SwitchKind Kind, Side Side = Side.None, Weapon? Right = null, Weapon? Left = null) : ActionRequest
{
    public override string ToString() => $"{Kind}/{Side}/R{Right?.ToString() ?? "-"}/L{Left?.ToString() ?? "-"}";
}
