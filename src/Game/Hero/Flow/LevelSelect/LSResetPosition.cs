using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Hero.Flow.LevelSelect;

/// <summary>The volume around the hub's islands: a walker that falls into it is put back at the entry of the level last started.</summary>
public sealed class LSResetPosition : Component, IZoneListener
{
    public static ref LSResetPosition? instance => ref HostState.Single<LSResetPosition>();

    public Vector3 respawnPosition;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    public void OnZoneEnter(Volume other)
    {
        if (!other.HasTag("Player") || Live(PlayerController.instance) is not { } walker) return;
        // Off and on again, so the walker's contacts start afresh where it lands.
        var body = walker.Object;
        body.SetInPlay(false);
        walker.Transform.Position = respawnPosition;
        body.SetInPlay(true);
    }
}
