namespace HeroHarbour.Game.Content.Rig;

/// <summary>The figures a rig can be built as.</summary>
public enum FigureKind
{
    Hero,
    Villain,
    Enemy,
    Boss,
}
