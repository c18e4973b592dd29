using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

/// <summary>
/// The animator states an <see cref="ActionController"/> plays and the parameters and events it
/// uses. A character's animator controller provides every state named here; a missing one is
/// reported once and the action runs without its clip.
/// </summary>
public static class ActionClips
{
    // Looping base states, chosen by the animator's own transitions from the parameters below.
    public const string Idle = "Idle";               // relaxed
    public const string IdleCombat = "IdleCombat";   // weapons or fists up
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Land = "Land";

    // Attacks. Unarmed: punches per side and four kicks; armed: a swing per side, a two-handed swing, specials.
    public const string PunchLeft = "PunchLeft";
    public const string PunchRight = "PunchRight";
    public static readonly string[] Kicks = ["Kick1", "Kick2", "Kick3", "Kick4"];
    public const string SwingLeft = "SwingLeft";
    public const string SwingRight = "SwingRight";
    public const string SwingTwoHanded = "SwingTwoHanded";
    public const string SpecialTwoHanded = "SpecialTwoHanded";
    public const string SpecialDual = "SpecialDual";
    // Shots: a weapon that fires is aimed and kicks rather than swung.
    public const string ShootLeft = "ShootLeft";
    public const string ShootRight = "ShootRight";
    public const string ShootTwoHanded = "ShootTwoHanded";   // rifle, crossbow
    public const string ShootBow = "ShootBow";

    // Reactions, by reaction number.
    public static readonly string[] Hits = ["Hit1", "Hit2", "Hit3", "Hit4", "Hit5"];
    public static readonly string[] BlockHits = ["BlockHit1", "BlockHit2"];
    public static readonly string[] Knockbacks = ["Knockback1", "Knockback2"];
    public const string Knockdown = "Knockdown";     // falls, lies, gets up: one clip
    public const string Death = "Death";             // ends lying; holds its last pose
    public const string Revive = "Revive";

    // Casting, emotes and weapons.
    public const string Cast = "Cast";               // loops while the cast runs
    public const string CastEnd = "CastEnd";
    public const string Boost = "Boost";             // the victory emote
    public const string DrawWeapon = "DrawWeapon";
    public const string SheathWeapon = "SheathWeapon";

    // Parameters the controller writes on the animator (the game writes "Moving" and "Velocity Z"; see FighterAnimations).
    public const string GroundedParameter = "Grounded";
    public const string RelaxedParameter = "Relaxed";
    public const string ArmedParameter = "Armed";

    /// <summary>Raised by an attack clip at the frame its blow starts to land, and when it stops.</summary>
    public const string StrikeStartEvent = "StrikeStart";
    public const string StrikeEndEvent = "StrikeEnd";
    /// <summary>Raised by the draw and sheath clips when the weapon changes hands with its socket.</summary>
    public const string WeaponSwapEvent = "WeaponSwap";
}
