using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Screens;

/// <summary>Initialises the analytics service when the scene is created; nothing more.</summary>
public sealed class PubManager : Component
{
    protected override void OnCreate() => Analytics.Of(Host).Initialize(Log);
}
