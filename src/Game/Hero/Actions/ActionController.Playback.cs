using HeroHarbour.Platform.Animation;

using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

// The clip half of the controller: the one clip that plays, how long it lasts, what its end
// restores, and the parameters written on the animator.
public sealed partial class ActionController
{
    private const double TimeSlack = 1e-5;
    private const float AttackFade = 0.1f;
    private const float ReactionFade = 0.05f;
    private const float StanceFade = 0.25f;
    private const float ClipFade = 0.15f;

    /// <summary>What the one playing clip belongs to.</summary>
    private enum Slot { None, Attack, Reaction, Emote, Cast, CastEnd, Switch, Death, Revive }

    private Slot _slot;
    private double _slotEndsAt;
    private double _lastFightAt;
    private bool _attacking, _special, _casting, _knockedBack, _knockedDown;

    private PosePlayer? _animator;
    private bool _animatorSearched;
    private readonly Action<string> _onAnimatorEvent;
    private HashSet<string>? _reportedMissing;

    // What was last written on the animator, so unchanged values are not written again.
    private PosePlayer? _writtenTo;
    private bool _writtenGrounded, _writtenRelaxed, _writtenArmed;

    /// <summary>The animator the clips play on; found on the object or below it at first need unless set.</summary>
    public PosePlayer? PosePlayer
    {
        get
        {
            if (!_animatorSearched && _animator is null && Object is not null)
            {
                _animatorSearched = true;
                Attach(Object.FindBelow<PosePlayer>(includeInactive: true));
            }
            return _animator;
        }
        set
        {
            _animatorSearched = true;
            Attach(value);
        }
    }

    /// <summary>How long an action lasts when its clip is missing or there is no animator.</summary>
    public float DefaultActionSeconds { get; set; } = 0.5f;

    /// <summary>Seconds with nothing playing after which the character takes the relaxed stance again.</summary>
    public float RelaxAfterSeconds { get; set; } = 10f;

    /// <summary>The animator state the controller last played for an action, or null when none plays.</summary>
    public string? PlayingClip { get; private set; }

    private void Attach(PosePlayer? animator)
    {
        if (ReferenceEquals(animator, _animator)) return;
        _animator?.OnCue.Remove(_onAnimatorEvent);
        _animator = animator;
        _animator?.OnCue.Add(_onAnimatorEvent);
        _writtenTo = null;
    }

    protected override void OnStart() => _ = PosePlayer;

    protected override void OnUpdate()
    {
        Settle();
        if (IsRelaxed || _slot != Slot.None || IsDead) { WriteParameters(); return; }
        if (Time.NowPrecise - _lastFightAt + TimeSlack >= RelaxAfterSeconds)
        {
            IsRelaxed = true;
            CrossFadeStanceIfIdle(ActionClips.IdleCombat, ActionClips.Idle);
        }
        WriteParameters();
    }

    protected override void OnRemoved() => Attach(null);

    /// <summary>Whether the playing clip's time is up, though the controller has not ended it yet: reads see it as ended.</summary>
    private bool SlotOver => _slot != Slot.None && Object is not null && Time.NowPrecise + TimeSlack >= _slotEndsAt;

    /// <summary>The clip playing at this moment, as every read sees it.</summary>
    private Slot SlotNow => SlotOver ? Slot.None : _slot;

    /// <summary>The action a clip's end finishes, if any.</summary>
    private static string? SlotAction(Slot slot) => slot switch
    {
        Slot.Attack => AttackAction,
        Slot.Emote => EmoteAction,
        Slot.Cast => CastAction,
        Slot.Switch => SwitchWeaponAction,
        _ => null,
    };

    /// <summary>
    /// Ends the playing clip if its time is up. Only what changes the controller calls it (its
    /// update, starting and ending actions, reactions); reads only look (<see cref="SlotOver"/>).
    /// </summary>
    private void Settle()
    {
        if (_slot == Slot.None || Object is null) return;
        if (Time.NowPrecise + TimeSlack < _slotEndsAt) return;
        var ended = _slot;
        EndSlot();
        if (ended == Slot.Death) return;
        PlayStance();
    }

    /// <summary>Cuts the playing clip: its flags clear and its action ends, a pending weapon swap happens now.</summary>
    private void EndSlot()
    {
        var slot = _slot;
        _slot = Slot.None;
        PlayingClip = null;
        _lastFightAt = Time.NowPrecise;
        switch (slot)
        {
            case Slot.Attack:
                _attacking = false;
                _special = false;
                Finished(AttackAction);
                break;
            case Slot.Reaction:
                _knockedBack = false;
                _knockedDown = false;
                break;
            case Slot.Emote:
                Finished(EmoteAction);
                break;
            case Slot.Cast:
                _casting = false;
                Finished(CastAction);
                break;
            case Slot.Switch:
                Finished(SwitchWeaponAction);
                ApplyPendingSwap();
                break;
        }
    }

    /// <summary>Plays a clip for an action; it ends after its length, or never when <paramref name="holds"/>.</summary>
    private void PlaySlot(Slot slot, string state, float fade, bool holds = false)
    {
        var seconds = TryPlay(state, fade, out var length) ? length : DefaultActionSeconds;
        _slot = slot;
        PlayingClip = state;
        _slotEndsAt = holds ? double.PositiveInfinity : Time.NowPrecise + seconds;
    }

    /// <summary>Cross-fades to a state if the animator has it; a missing state is reported once.</summary>
    private bool TryPlay(string state, float fade, out float seconds)
    {
        seconds = 0f;
        var animator = PosePlayer;
        if (animator?.Controller is not { } controller) return false;
        var found = controller.FindState(state);
        if (found is null)
        {
            if ((_reportedMissing ??= new HashSet<string>(StringComparer.Ordinal)).Add(state))
                Log.Error($"{this}: the animator controller '{controller.Name}' has no state '{state}'; its actions last {DefaultActionSeconds} s without a clip");
            return false;
        }
        animator.BlendTo(state, fade);
        var rate = found.Speed * animator.Speed;
        seconds = rate > 0f ? found.Length / rate : DefaultActionSeconds;
        return true;
    }

    private void PlayStance() => TryPlay(IsRelaxed ? ActionClips.Idle : ActionClips.IdleCombat, StanceFade, out _);

    /// <summary>Moves between the two idles only while standing in one, so walking and jumping are left alone.</summary>
    private void CrossFadeStanceIfIdle(string from, string to)
    {
        if (_animator?.CurrentStateName == from) TryPlay(to, StanceFade, out _);
    }

    private void MarkFight()
    {
        if (Object is not null) _lastFightAt = Time.NowPrecise;
    }

    private void WriteParameters()
    {
        var animator = _animator;
        if (animator is null) return;
        var grounded = _running.Contains(MaintainingGroundAction);
        var armed = Weapons.IsArmed(RightWeapon) || Weapons.IsArmed(LeftWeapon);
        var fresh = !ReferenceEquals(_writtenTo, animator);
        if (fresh || grounded != _writtenGrounded) animator.SetFlag(ActionClips.GroundedParameter, grounded);
        if (fresh || IsRelaxed != _writtenRelaxed) animator.SetFlag(ActionClips.RelaxedParameter, IsRelaxed);
        if (fresh || armed != _writtenArmed) animator.SetFlag(ActionClips.ArmedParameter, armed);
        _writtenTo = animator;
        _writtenGrounded = grounded;
        _writtenRelaxed = IsRelaxed;
        _writtenArmed = armed;
    }

    private void OnAnimatorEvent(string name)
    {
        if (name == ActionClips.WeaponSwapEvent && _slot == Slot.Switch) ApplyPendingSwap();
    }
}
