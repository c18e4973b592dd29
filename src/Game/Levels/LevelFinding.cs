namespace HeroHarbour.Game.Levels;

/// <summary>One thing wrong with a level file: where (file, line, the field's path) and what.</summary>
public sealed record LevelFinding(string File, int Line, string Path, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Path}: {Message}" : $"{File}: {Path}: {Message}";
}
