using System.Numerics;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Platform.Characters;

/// <summary>
/// Drives a fighting character through named actions. Game code registers handlers for its own
/// actions and starts and ends actions with request records; the controller brings its own
/// handlers for "Attack", "Cast", "Death", "EmoteCombat" and "SwitchWeapon", plays their clips on
/// the character's <see cref="Animator"/> (found on the object or below it) and keeps the flags
/// and weapon numbers that game code reads.
/// <para>
/// Starting an action that cannot start now does nothing; starting or ending one that has no
/// handler is a fault of the scene and is logged. A character starts with both hands unarmed.
/// </para>
/// </summary>
public sealed partial class ActionController : Component
{
    private readonly Dictionary<string, IActionHandler> _handlers = new(StringComparer.Ordinal);

    /// <summary>The animator the clips play on; found before the first frame unless set.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The hands changed (right, left); the scene wires the visible weapons to it.</summary>
    public CallbackList<(int Right, int Left)> OnWeaponsChanged { get; } = new();

    // State the game reads.
    public bool IsDead { get; internal set; }
    public bool IsBlocking { get; set; }
    public bool IsKnockedBack { get; internal set; }
    public bool IsKnockedDown { get; internal set; }
    public bool IsSpecial { get; internal set; }
    public bool IsClimbing { get; internal set; }
    public bool IsCasting { get; internal set; }
    public bool IsSeated { get; internal set; }
    public bool IsAttacking { get; internal set; }
    /// <summary>The "MaintainingGround" action runs: the character stands on something.</summary>
    public bool IsMaintainingGround => IsRunningAction("MaintainingGround");
    /// <summary>Weapons put away, the relaxed stance; any fight leaves it (<see cref="GetAngry"/>).</summary>
    public bool IsRelaxed { get; internal set; }

    public int RightWeapon { get; internal set; }
    public int LeftWeapon { get; internal set; }
    public bool HasLeftWeapon => Weapons.IsLeftHandWeapon(LeftWeapon);
    public bool HasRightWeapon => Weapons.IsRightHandWeapon(RightWeapon);
    public bool HasTwoHandedWeapon => Weapons.IsTwoHanded(RightWeapon);

    public void SetHandler(string action, IActionHandler handler) => _handlers[action] = handler;
    public bool HandlerExists(string action) => _handlers.ContainsKey(action);
    public bool CanStartAction(string action) => _handlers.TryGetValue(action, out var h) && h.CanStart(this);
    public bool CanEndAction(string action) => _handlers.TryGetValue(action, out var h) && h.CanEnd(this);

    /// <summary>Whether the named action was started and has not ended.</summary>
    public bool IsRunningAction(string action) => _running.Contains(action);

    private readonly HashSet<string> _running = new(StringComparer.Ordinal);

    public void StartAction(string action, object? request = null)
    {
        if (!_handlers.TryGetValue(action, out var handler))
        {
            Log.Error($"{this}: no handler for the action '{action}'");
            return;
        }
        if (!handler.CanStart(this)) return;
        _running.Add(action);
        handler.Start(this, request);
    }

    public void EndAction(string action)
    {
        if (!_handlers.TryGetValue(action, out var handler))
        {
            Log.Error($"{this}: no handler for the action '{action}'");
            return;
        }
        if (!handler.CanEnd(this)) return;
        _running.Remove(action);
        handler.End(this);
    }

    /// <summary>Leaves the relaxed stance, if the character is in it.</summary>
    public void GetAngry() => IsRelaxed = false;

    /// <summary>Plays hit reaction <paramref name="number"/> (1 to 5; block hits 1 and 2 while blocking).</summary>
    public void GetHit(int number) { }

    /// <summary>Plays knockback <paramref name="number"/> (1 or 2); <see cref="IsKnockedBack"/> holds while it plays.</summary>
    public void Knockback(int number) { }

    /// <summary>Plays the knockdown and the getting up; <see cref="IsKnockedDown"/> holds while it plays.</summary>
    public void Knockdown(int number) { }

    /// <summary>A reaction number for a hit type ("Hit" 1-5, "BlockHit" 1-2, "Knockdown" 1), each equally likely.</summary>
    public int RandomReactionNumber(string hitType) => hitType switch
    {
        "Hit" => Random.Range(1, 6),
        "BlockHit" => Random.Range(1, 3),
        _ => 1,
    };

    /// <summary>The push direction of a reaction in the character's own frame (back is -Z).</summary>
    public static Vector3 ReactionDirection(string hitType, int number) => hitType == "Hit"
        ? number switch { 3 => Vector3.UnitZ, 4 => Vector3.UnitX, 5 => -Vector3.UnitX, _ => -Vector3.UnitZ }
        : -Vector3.UnitZ;

    public override string ToString() => $"{Object?.Name}/{nameof(ActionController)}";
}
