using HeroHarbour.Platform;

namespace HeroHarbour.Game.Hero.Actions;

/// <summary>
/// What one named action of an <see cref="ActionController"/> does: whether it may start or end
/// now, and what starting (with its request) and ending do. Handlers hold no per-character state,
/// so one handler may serve every character.
/// </summary>
public interface IActionHandler
{
    bool CanStart(ActionController controller);
    bool CanEnd(ActionController controller);
    void Start(ActionController controller, ActionRequest? request);
    void End(ActionController controller);
}

/// <summary>A handler made of callbacks; an empty one may always start and end and does nothing.</summary>
public sealed class ActionHandler(
    Action<ActionController, ActionRequest?>? start = null,
    Action<ActionController>? end = null,
    Func<ActionController, bool>? canStart = null,
    Func<ActionController, bool>? canEnd = null) : IActionHandler
{
    /// <summary>A handler that does nothing, shared by every character that registers one.</summary>
    public static ActionHandler Empty { get; } = new();

    public bool CanStart(ActionController controller) => canStart?.Invoke(controller) ?? true;
    public bool CanEnd(ActionController controller) => canEnd?.Invoke(controller) ?? true;
    public void Start(ActionController controller, ActionRequest? request) => start?.Invoke(controller, request);
    public void End(ActionController controller) => end?.Invoke(controller);
}
