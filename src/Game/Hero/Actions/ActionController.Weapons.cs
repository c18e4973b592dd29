using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

// Weapon switching: how a request settles the two hands, and when the hands change.
public sealed partial class ActionController
{
    private bool _swapPending;
    private Weapon _pendingRight, _pendingLeft;

    /// <summary>
    /// Puts these weapons in the hands at once, without a clip, and raises
    /// <see cref="OnWeaponsChanged"/> if they changed. For scene set-up; play goes through "SwitchWeapon".
    /// </summary>
    public void SetWeapons(Weapon right, Weapon left)
    {
        if (right == RightWeapon && left == LeftWeapon) return;
        RightWeapon = right;
        LeftWeapon = left;
        OnWeaponsChanged.Invoke((right, left), Log);
    }

    /// <summary>
    /// The hands a switch request leaves, from the hands held now. A null weapon leaves a hand as
    /// it is. A sheath empties the side's hand, both for Dual, Both or None. A two-handed weapon
    /// takes both hands, so it empties the left; a left-hand weapon taken while a two-handed one
    /// stays in the right puts the two-handed one away.
    /// </summary>
    public (Weapon Right, Weapon Left) SettleHands(SwitchWeaponRequest request)
    {
        var right = request.Right ?? RightWeapon;
        var left = request.Left ?? LeftWeapon;
        if (request.Kind == SwitchKind.Sheath)
        {
            if (request.Side != Side.Left) right = Weapon.Unarmed;
            if (request.Side != Side.Right) left = Weapon.Unarmed;
        }
        var keepsTwoHanded = request.Right is null && Weapons.IsTwoHanded(RightWeapon);
        if (keepsTwoHanded && request.Left is { } taken && Weapons.IsArmed(taken)) right = Weapon.Unarmed;
        else if (Weapons.IsTwoHanded(right)) left = Weapon.Unarmed;
        return (right, left);
    }

    internal void BeginSwitch(ActionRequest? request)
    {
        Settle();
        // A second switch during a draw: the first one's weapons arrive now, the second starts from them.
        if (_slot == Slot.Switch) EndSlot();
        if (request is not SwitchWeaponRequest switchRequest)
        {
            Log.Error($"{this}: a weapon switch needs a SwitchWeaponRequest, not {request?.GetType().Name ?? "nothing"}");
            Finished(SwitchWeaponAction);
            return;
        }
        var (right, left) = SettleHands(switchRequest);
        if (right == RightWeapon && left == LeftWeapon)
        {
            Finished(SwitchWeaponAction);
            return;
        }
        var clip = switchRequest.Kind == SwitchKind.Sheath || (!Weapons.IsArmed(right) && !Weapons.IsArmed(left))
            ? ActionClips.SheathWeapon : ActionClips.DrawWeapon;
        // Mid-swing, mid-reaction or mid-cast the clip cannot play: the hands change now.
        if (switchRequest.Kind == SwitchKind.Instant || _slot != Slot.None || !HasClip(clip))
        {
            Finished(SwitchWeaponAction);
            SetWeapons(right, left);
            return;
        }
        _pendingRight = right;
        _pendingLeft = left;
        _swapPending = true;
        PlaySlot(Slot.Switch, clip, ClipFade);
    }

    internal void StopSwitch()
    {
        if (_slot != Slot.Switch) return;
        EndSlot();
        PlayStance();
    }

    private bool HasClip(string state)
    {
        var controller = PosePlayer?.Controller;
        if (controller is null) return false;
        if (controller.FindState(state) is not null) return true;
        TryPlay(state, 0f, out _); // reports the missing state once
        return false;
    }

    private void ApplyPendingSwap()
    {
        if (!_swapPending) return;
        _swapPending = false;
        SetWeapons(_pendingRight, _pendingLeft);
    }
}
