using System.Globalization;
using System.Numerics;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.Demo;

/// <summary>
/// A trigger volume the player walks into: each visit is counted in the store and the goal hops to
/// its next spot, so there is always somewhere to go.
/// </summary>
public sealed class DemoGoal : Component, IZoneListener
{
    public const string VisitsKey = "DemoGoalVisits";

    private int _spot;

    /// <summary>Where the goal stands, in turn.</summary>
    public Vector3[] Spots { get; set; } = [];
    public Caption? CounterText { get; set; }
    public CallbackList OnReached { get; } = new();

    public int Visits => Prefs.ReadInt(VisitsKey);

    protected override void OnStart() => ShowVisits();

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player")) return;
        Prefs.WriteInt(VisitsKey, Visits + 1);
        Log.Info("Demo goal reached");
        ShowVisits();
        OnReached.Invoke(Log);
        if (Spots.Length > 0)
        {
            _spot = (_spot + 1) % Spots.Length;
            Transform.Position = Spots[_spot];
        }
    }

    /// <summary>Wired to the reset button.</summary>
    public void ResetVisits()
    {
        Prefs.WriteInt(VisitsKey, 0);
        ShowVisits();
    }

    private void ShowVisits()
    {
        if (CounterText is not null) CounterText.Value = "Goals: " + Visits.ToString(CultureInfo.InvariantCulture);
    }
}
