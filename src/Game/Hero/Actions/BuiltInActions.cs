/*
 * Adapts the controller's built-in actions to the handler interface, deciding when each may start
 * or end and passing the work on to the controller. The controller's constructor registers these
 * shared instances by action name, and StartAction and EndAction call them. Both settle the
 * controller first, then ask CanStart or CanEnd, and update the set of running actions before
 * Start or End runs, so calling a handler directly would skip that bookkeeping.
 */
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

/// <summary>
/// The controller's own handlers. They hold no state (it lives in the controller), so one of each
/// serves every character.
/// </summary>
internal static class BuiltInActions
{
    public static readonly IActionHandler Attack = new AttackHandler();
    public static readonly IActionHandler Cast = new CastHandler();
    public static readonly IActionHandler Death = new DeathHandler();
    public static readonly IActionHandler Emote = new EmoteHandler();
    public static readonly IActionHandler SwitchWeapon = new SwitchWeaponHandler();

    private sealed class AttackHandler : IActionHandler
    {
        public bool CanStart(ActionController c) => c.IsFree;
        public bool CanEnd(ActionController c) => c.PlaysAttack;
        public void Start(ActionController c, ActionRequest? request) => c.BeginAttack(request);
        public void End(ActionController c) => c.StopAttack();
    }

    private sealed class CastHandler : IActionHandler
    {
        public bool CanStart(ActionController c) => c.IsFree;
        public bool CanEnd(ActionController c) => c.PlaysCast;
        /// <summary>
        /// The request is dropped here, so a CastRequest's kind, side and number change nothing.
        /// </summary>
        public void Start(ActionController c, ActionRequest? request) => c.BeginCast();
        public void End(ActionController c) => c.StopCast();
    }

    /// <summary>
    /// Start and end test the same flag in opposite senses, so a second death is ignored, and so is
    /// ending one on a living character.
    /// </summary>
    private sealed class DeathHandler : IActionHandler
    {
        public bool CanStart(ActionController c) => !c.IsDead;
        public bool CanEnd(ActionController c) => c.IsDead;
        public void Start(ActionController c, ActionRequest? request) => c.BeginDeath();
        public void End(ActionController c) => c.Revive();
    }

    private sealed class EmoteHandler : IActionHandler
    {
        public bool CanStart(ActionController c) => c.IsFree;
        public bool CanEnd(ActionController c) => c.PlaysEmote;
        public void Start(ActionController c, ActionRequest? request) => c.BeginEmote(request);
        public void End(ActionController c) => c.StopEmote();
    }

    private sealed class SwitchWeaponHandler : IActionHandler
    {
        /// <summary>
        /// Looser than IsFree, so a switch can arrive mid-swing; BeginSwitch then changes the hands
        /// at once instead of playing a clip.
        /// </summary>
        public bool CanStart(ActionController c) => !c.IsDead;
        public bool CanEnd(ActionController c) => c.PlaysSwitch;
        public void Start(ActionController c, ActionRequest? request) => c.BeginSwitch(request);
        public void End(ActionController c) => c.StopSwitch();
    }
}
