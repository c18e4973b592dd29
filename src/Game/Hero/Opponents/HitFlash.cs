using HeroHarbour.Platform;
using HeroHarbour.Platform.Rendering;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// Shows that a blow landed: the figure's whole skin turns to <see cref="flashColor"/> for a moment
/// and back to what it wore before.
/// </summary>
public sealed class HitFlash : Component
{
    public FigureSkin? skin;
    public Material? flashColor;
    public float flashSeconds = 0.12f;

    private Material? _worn;
    private float _left;

    public bool IsFlashing => _left > 0f;

    /// <summary>What the skin wore before the flash, while one shows.</summary>
    public Material? WornMaterial => _left > 0f ? _worn : null;

    public void Flash()
    {
        if (skin is null || flashColor is null) return;
        if (_left <= 0f) _worn = skin.Material;
        skin.Material = flashColor;
        _left = flashSeconds;
    }

    protected override void OnUpdate()
    {
        if (_left <= 0f) return;
        _left -= Time.Delta;
        if (_left <= 0f && skin is not null && _worn is not null) skin.Material = _worn;
    }
}
