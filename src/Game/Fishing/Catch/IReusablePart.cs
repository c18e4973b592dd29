namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>A part of a reusable copy (see <see cref="Reusable"/>) with state of its own to put back.</summary>
public interface IReusablePart
{
    /// <summary>The copy has just hidden: back to how a new copy begins.</summary>
    void OnHidden();

    /// <summary>The copy is shown again and its maker has set it up: what a new copy does before its first frame.</summary>
    void OnShownAgain();
}
