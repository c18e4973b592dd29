using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Scenes.Harbour;

/// <summary>
/// Makes a reward marker pop: it swells in, then drifts up while it lasts. Markers that come
/// quickly one after another over the same catcher fan out to either side instead of stacking.
/// </summary>
public sealed class MarkerPop : Component, IReusablePart
{
    public float riseSpeed = 0.8f;
    public float popSeconds = 0.18f;
    /// <summary>How far apart the places of the fan are, sideways on the screen and down at its sides.</summary>
    public float fanSpacing = 3f;
    public float fanDrop = 0.5f;

    private float _age;
    private Vector3 _basePosition;
    private bool _placed;

    /// <summary>The marker's place in the fan: 0 in the middle, then right, left, further right, ...</summary>
    public int Slot { get; private set; }

    void IReusablePart.OnHidden()
    {
        _age = 0f;
        _placed = false;
        Slot = 0;
    }

    void IReusablePart.OnShownAgain() => OnStart();

    protected override void OnStart()
    {
        Slot = FreeSlot();
        _placed = true;
        var rank = (Slot + 1) / 2;
        // The camera keeps one heading, looking north; the screen's right is west.
        var side = Slot % 2 == 1 ? -1f : 1f;
        Transform.Position += new Vector3(side * rank * fanSpacing, -rank * fanDrop, 0f);
        _basePosition = Transform.LocalPosition;
    }

    /// <summary>The lowest place no other marker shown over the same catcher holds.</summary>
    private int FreeSlot()
    {
        if (Transform.Parent is not { } parent) return 0;
        for (var slot = 0; ; slot++)
        {
            var taken = false;
            var children = parent.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child == Transform || !child.Object.IsAlive || !child.Object.IsInPlay) continue;
                if (child.Object.Get<MarkerPop>() is { } other && other._placed && other.Slot == slot) taken = true;
            }
            if (!taken) return slot;
        }
    }

    protected override void OnUpdate()
    {
        _age += Time.Delta;
        var t = Math.Clamp(_age / popSeconds, 0f, 1f);
        // Overshoot a little before settling: a pop, not a fade.
        var s = t < 1f ? 1.25f * MathF.Sin(t * MathF.PI * 0.5f) : 1f;
        Transform.LocalScale = new Vector3(Math.Max(s, 0.01f));
        Transform.LocalPosition = _basePosition + new Vector3(0f, riseSpeed * _age, 0f);
    }
}
