using System.Numerics;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing.Screens;

/// <summary>By the quay the camera looks up to it: every facility board stands below the HUD along the top, at 16:9 and at 4:3.</summary>
public sealed class QuayLookTests
{
    /// <summary>Where the HUD's top row (the coins, the guide's chip) ends, in reference pixels of a 720-high screen.</summary>
    private const float HudBottom = 112f;

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1024f, 768f)]
    public void AtTheStart_EveryFacilityBoard_StandsBelowTheHud(float width, float height)
    {
        GameStatics.Reset();
        using var h = new Harbour();
        h.Host.Step(60);
        var guide = h.Find<HarbourGuide>();
        var canvas = new Vector2(width / height * 720f, 720f);

        var boards = new List<UiLayer>();
        h.Scene.FindComponents(boards);
        var shown = boards.Where(b => b.Mode == UiLayerMode.World && b.DesignResolution == new Vector2(280f, 170f) && b.Object.IsInPlayInTree).ToList();
        Assert.NotEmpty(shown);
        foreach (var board in shown)
        {
            var top = board.Transform.Position + new Vector3(0f, 170f * 0.022f / 2f, 0f);
            if (!guide.Project(top, canvas, out var at) || at.X < 0f || at.X > canvas.X) continue;
            Assert.True(at.Y > HudBottom, $"the board of {board.Transform.Parent!.Object.Name} reaches up to {at.Y:0} px");
        }
    }
}
