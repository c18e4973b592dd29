using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

// What the built-in actions and the reactions do. The handlers (BuiltInActions) hold no state and
// call in here; the state is the controller's.
public sealed partial class ActionController
{
    /// <summary>Attacks, emotes and casts start only when the character is alive and nothing else plays.</summary>
    internal bool IsFree => !IsDead && SlotNow == Slot.None;

    private bool Plays(Slot slot) => SlotNow == slot;

    internal bool PlaysAttack => Plays(Slot.Attack);
    internal bool PlaysEmote => Plays(Slot.Emote);
    internal bool PlaysCast => Plays(Slot.Cast);
    internal bool PlaysSwitch => Plays(Slot.Switch);

    internal void BeginAttack(ActionRequest? request)
    {
        var attack = request as AttackRequest;
        var kind = attack?.Kind ?? AttackKind.Attack;
        var side = attack?.Side ?? (HasLeftWeapon ? Side.Left : HasRightWeapon ? Side.Right : Side.None);
        var clip = AttackClip(kind, side, attack?.Number ?? -1, out var special);
        IsRelaxed = false;
        MarkFight();
        PlaySlot(Slot.Attack, clip, AttackFade);
        _attacking = true;
        _special = special;
    }

    private string AttackClip(AttackKind kind, Side side, int number, out bool special)
    {
        special = false;
        switch (kind)
        {
            case AttackKind.Kick:
                var kick = number is >= 1 and <= 4 ? number : Random.Range(1, 5);
                return ActionClips.Kicks[kick - 1];
            case AttackKind.Special:
                special = true;
                return HasTwoHandedWeapon ? ActionClips.SpecialTwoHanded : ActionClips.SpecialDual;
        }
        return side switch
        {
            Side.Left => HasLeftWeapon ? WeaponBlow(LeftWeapon) : ActionClips.PunchLeft,
            Side.Right => HasRightWeapon ? WeaponBlow(RightWeapon) : ActionClips.PunchRight,
            _ => HasTwoHandedWeapon || HasRightWeapon ? WeaponBlow(RightWeapon) : ActionClips.PunchRight,
        };
    }

    /// <summary>The blow a held weapon strikes with: the ones that fire are aimed and shot, the rest swung.</summary>
    private static string WeaponBlow(Weapon weapon) => weapon switch
    {
        Weapon.LeftPistol => ActionClips.ShootLeft,
        Weapon.RightPistol => ActionClips.ShootRight,
        Weapon.TwoHandBow => ActionClips.ShootBow,
        Weapon.Rifle or Weapon.TwoHandCrossbow => ActionClips.ShootTwoHanded,
        Weapon.LeftSword or Weapon.LeftMace or Weapon.LeftDagger or Weapon.LeftItem or Weapon.Shield => ActionClips.SwingLeft,
        _ when Weapons.IsTwoHanded(weapon) => ActionClips.SwingTwoHanded,
        _ => ActionClips.SwingRight,
    };

    internal void StopAttack()
    {
        if (_slot != Slot.Attack) return;
        EndSlot();
        PlayStance();
    }

    internal void BeginEmote(ActionRequest? request)
    {
        PlaySlot(Slot.Emote, (request as EmoteRequest)?.Clip ?? ActionClips.Boost, ClipFade);
    }

    internal void StopEmote()
    {
        if (_slot != Slot.Emote) return;
        EndSlot();
        PlayStance();
    }

    // The cast request's type and side choose nothing yet: every cast is the one buff clip.
    internal void BeginCast()
    {
        IsRelaxed = false;
        MarkFight();
        PlaySlot(Slot.Cast, ActionClips.Cast, ClipFade, holds: true);
        _casting = true;
    }

    internal void StopCast()
    {
        if (_slot != Slot.Cast) return;
        EndSlot();
        PlaySlot(Slot.CastEnd, ActionClips.CastEnd, ClipFade);
    }

    internal void BeginDeath()
    {
        Settle();
        if (_slot != Slot.None) EndSlot();
        IsDead = true;
        PlaySlot(Slot.Death, ActionClips.Death, ReactionFade, holds: true);
    }

    internal void Revive()
    {
        if (!IsDead) return;
        IsDead = false;
        _slot = Slot.None;
        PlaySlot(Slot.Revive, ActionClips.Revive, ClipFade);
    }

    /// <summary>Plays hit reaction <paramref name="number"/> (1 to 5; block hits 1 and 2 while blocking).</summary>
    /// <remarks>Ignored while dead, knocked back or knocked down; cuts any other clip.</remarks>
    public void GetHit(int number)
    {
        Settle();
        if (IsDead || _knockedBack || _knockedDown) return;
        var clip = IsBlocking
            ? ActionClips.BlockHits[Math.Clamp(number, 1, ActionClips.BlockHits.Length) - 1]
            : ActionClips.Hits[Math.Clamp(number, 1, ActionClips.Hits.Length) - 1];
        React(clip);
    }

    /// <summary>Plays knockback <paramref name="number"/> (1 or 2); <see cref="IsKnockedBack"/> holds while it plays.</summary>
    /// <remarks>Ignored while dead, knocked back or knocked down; cuts any other clip.</remarks>
    public void Knockback(int number)
    {
        Settle();
        if (IsDead || _knockedBack || _knockedDown) return;
        React(ActionClips.Knockbacks[Math.Clamp(number, 1, ActionClips.Knockbacks.Length) - 1]);
        _knockedBack = true;
    }

    /// <summary>Plays the knockdown and the getting up; <see cref="IsKnockedDown"/> holds while it plays.</summary>
    /// <remarks>Ignored while dead or knocked down; cuts a knockback or any other clip.</remarks>
    public void Knockdown(int number)
    {
        Settle();
        if (IsDead || _knockedDown) return;
        React(ActionClips.Knockdown);
        _knockedDown = true;
    }

    private void React(string clip)
    {
        if (_slot != Slot.None) EndSlot();
        IsRelaxed = false;
        MarkFight();
        PlaySlot(Slot.Reaction, clip, ReactionFade);
    }
}
