using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Switches a figure's hurting volumes with its attack clips: at "StrikeStart" the volume of the
/// limb that lands the playing blow comes on (a punch's fist, a kick's foot, a swing's weapon), at
/// "StrikeEnd" it goes off, and it goes off too when the blow is cut short. A volume that comes on
/// reports each body it touches once, so a blow hits once per swing and only where it reaches.
/// Goes on the figure's animator object.
/// </summary>
public sealed class StrikeSwitch : Component, IMotionCueListener
{
    public BoxVolume? fistRight;
    public BoxVolume? fistLeft;
    public BoxVolume? footRight;
    public BoxVolume? footLeft;
    public BoxVolume? weaponRight;
    public BoxVolume? weaponLeft;

    private PosePlayer? _animator;
    private string? _striking;

    /// <summary>The state whose blow is landing now, or null.</summary>
    public string? Striking => _striking;

    protected override void OnStart() => _animator = Get<PosePlayer>();

    public void OnAnimationEvent(string name)
    {
        if (name == ActionClips.StrikeStartEvent) Begin(_animator?.CurrentStateName);
        else if (name == ActionClips.StrikeEndEvent) End();
    }

    // A blow cut by a reaction or a cross-fade never reaches its end event.
    protected override void OnLateUpdate()
    {
        if (_striking is not null && !ReferenceEquals(_striking, _animator?.CurrentStateName)) End();
    }

    protected override void OnDeactivate() => End();

    private void Begin(string? state)
    {
        End();
        _striking = state;
        switch (state)
        {
            case ActionClips.PunchRight: On(fistRight); break;
            case ActionClips.PunchLeft: On(fistLeft); break;
            // The first two kicks are the right leg's, the last two the left's.
            case "Kick1" or "Kick2": On(footRight); break;
            case "Kick3" or "Kick4": On(footLeft); break;
            case ActionClips.SwingLeft or ActionClips.ShootLeft: On(weaponLeft); break;
            case ActionClips.SwingRight or ActionClips.SwingTwoHanded or ActionClips.SpecialTwoHanded
                or ActionClips.ShootRight or ActionClips.ShootTwoHanded or ActionClips.ShootBow: On(weaponRight); break;
            case ActionClips.SpecialDual:
                On(weaponRight);
                On(weaponLeft);
                break;
            default:
                // An attack state of another controller: both fists.
                On(fistRight);
                On(fistLeft);
                break;
        }
    }

    private void End()
    {
        _striking = null;
        Off(fistRight);
        Off(fistLeft);
        Off(footRight);
        Off(footLeft);
        Off(weaponRight);
        Off(weaponLeft);
    }

    private static void On(BoxVolume? volume)
    {
        if (volume is not null) volume.Enabled = true;
    }

    private static void Off(BoxVolume? volume)
    {
        if (volume is not null && volume.Enabled) volume.Enabled = false;
    }
}
