using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// On the root of a copy that its maker shows again instead of making a new one. Where the copy
/// would be removed it hides at the same moment, the end of the frame its time is up, and goes
/// back to the maker's stock: the drones catch and sell all day long, and a new marker, flying
/// item and fish for each catch and sale would be garbage every few frames.
/// </summary>
public sealed class Reusable : Component
{
    // The same slack as the removals': three frames of 0.1 s are the 0.3 s asked for.
    internal const double TimeSlack = 1e-5;

    private double _hideAt = double.PositiveInfinity;

    internal CopyStock? Stock { get; set; }
    internal System.Numerics.Vector3 MadeScale { get; set; }

    /// <summary>Hides the copy after <paramref name="seconds"/> of game time; an earlier request wins over a later one.</summary>
    public void HideIn(float seconds) => _hideAt = Math.Min(_hideAt, Time.NowPrecise + Math.Max(0f, seconds));

    /// <summary>What a copy's parts ask instead of removing it: a reusable copy hides, any other is removed.</summary>
    public static void Remove(Component by, SceneObject? target, float seconds)
    {
        if (target?.Get<Reusable>() is { } reusable) reusable.HideIn(seconds);
        else by.Despawn(target, seconds);
    }

    protected override void OnLateUpdate()
    {
        if (Time.NowPrecise + TimeSlack < _hideAt) return;
        _hideAt = double.PositiveInfinity;
        Object.SetInPlay(false);
        Tell(Object, hidden: true);
        Stock?.Return(Object);
    }

    /// <summary>Tells every part of the copy below <paramref name="obj"/> that it hid, or that it is shown again.</summary>
    internal static void Tell(SceneObject obj, bool hidden)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IReusablePart part) continue;
            if (hidden) part.OnHidden();
            else part.OnShownAgain();
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Tell(children[i].Object, hidden);
    }
}
