using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// The hidden copies a maker keeps for showing again (see <see cref="Reusable"/>). A copy it
/// takes is placed as a new copy of the template would be and shown; the maker then sets it up
/// as it would a new one.
/// </summary>
public sealed class CopyStock
{
    private readonly Stack<SceneObject> _hidden = new();

    /// <summary>Makes <paramref name="copy"/> hide instead of being removed, and come back here.</summary>
    public void Keep(SceneObject copy)
    {
        if (copy.Get<Reusable>() is not { } reusable)
        {
            reusable = copy.Attach<Reusable>();
            reusable.MadeScale = copy.Transform.LocalScale;
        }
        reusable.Stock = this;
    }

    /// <summary>
    /// A hidden copy at a world position and rotation, shown again, with the local scale it had
    /// when it was kept; null when none is hidden.
    /// </summary>
    public SceneObject? Take(Vector3 position, Quaternion rotation)
    {
        while (_hidden.TryPop(out var copy))
        {
            if (!copy.IsAlive) continue;
            copy.Transform.Place(position, rotation);
            copy.Transform.LocalScale = copy.Get<Reusable>()!.MadeScale;
            copy.SetInPlay(true);
            return copy;
        }
        return null;
    }

    /// <summary>A hidden copy as <see cref="Take"/> gives it, or else a new copy of the template, kept for showing again.</summary>
    public SceneObject TakeOrMake(Component maker, Template template, Vector3 position, Quaternion rotation, Transform? parent, out bool again)
    {
        var copy = Take(position, rotation);
        again = copy is not null;
        if (copy is not null) return copy;
        copy = maker.Spawn(template, position, rotation, parent);
        Keep(copy);
        return copy;
    }

    /// <summary>After the maker has set up a copy it took: each part does what a new copy does before its first frame.</summary>
    public static void ShownAgain(SceneObject copy) => Reusable.Tell(copy, hidden: false);

    internal void Return(SceneObject copy) => _hidden.Push(copy);
}
