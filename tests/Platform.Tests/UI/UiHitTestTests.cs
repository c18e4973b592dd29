using System.Numerics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Tests.UI;

public sealed class UiHitTestTests
{
    private static readonly Vector2 Hd = new(1280, 720);

    /// <summary>
    /// A screen canvas with: a panel that takes the pointer (left half), a button on it with a text
    /// label, a second button overlapping the first, and a read-only bar; plus a canvas on top.
    /// </summary>
    private static Scene Build(Action<Scene>? more = null)
    {
        var host = new GameHost(new SceneList().Add("Main", s =>
        {
            var canvas = s.CreateObject("Ui");
            canvas.Attach<UiLayer>();
            var panel = Widget<Picture>(s, "Panel", canvas, new Vector2(0, 0), new Vector2(640, 720));
            panel.BlocksPointer = true;
            Widget<PushButton>(s, "Ok", panel.Object, new Vector2(100, 100), new Vector2(200, 80));
            Widget<Caption>(s, "Label", s.FindPath("Ui/Panel/Ok")!, Vector2.Zero, Vector2.Zero).Stretch = true;
            Widget<PushButton>(s, "Over", panel.Object, new Vector2(250, 100), new Vector2(200, 80));
            Widget<ValueBar>(s, "Bar", canvas, new Vector2(700, 100), new Vector2(300, 40)).ShowHandle = false;
            Widget<Picture>(s, "Glow", canvas, new Vector2(700, 300), new Vector2(300, 100));
            Widget<PushButton>(s, "Right", canvas, new Vector2(-210, 10), new Vector2(200, 60), anchor: new Vector2(1, 0));
            more?.Invoke(s);
        }));
        return host.Start();
    }

    private static T Widget<T>(Scene s, string name, SceneObject parent, Vector2 offset, Vector2 size, Vector2? anchor = null)
        where T : Widget, new()
    {
        var w = s.CreateObject(name, parent.Transform).Attach<T>();
        w.Anchor = anchor ?? Vector2.Zero;
        w.Pivot = Vector2.Zero;
        w.Offset = offset;
        w.Size = size;
        return w;
    }

    public static TheoryData<float, float, float, float, string?> Cases() => new()
    {
        // Screen size, point, what is hit.
        { 1280, 720, 150, 140, "Ok" },          // the label on the button takes no presses; the button does
        { 1280, 720, 280, 140, "Over" },        // the later sibling is drawn on top
        { 1280, 720, 500, 500, "Panel" },       // a panel that takes the pointer hides the world under it
        { 1280, 720, 800, 120, null },          // a read-only bar lets presses through
        { 1280, 720, 800, 350, null },          // so does a decoration
        { 1280, 720, 1200, 40, "Right" },       // anchored to the right edge
        { 2560, 1440, 300, 280, "Ok" },         // twice the window: everything twice as big
        { 2560, 1440, 150, 140, "Panel" },
        { 1920, 720, 1840, 40, "Right" },       // a wider window keeps the right edge at the right
        { 1920, 720, 1200, 40, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindTopmost_PicksTheWidgetDrawnLast_ThatTakesThePointer(float w, float h, float x, float y, string? expected)
    {
        var scene = Build();
        var hit = new UiHitTest().FindTopmost(scene, new Vector2(w, h), new Vector2(x, y));
        Assert.Equal(expected, hit?.Object.Name);
    }

    [Fact]
    public void FindTopmost_SkipsHiddenObjects_DisabledWidgets_AndInactiveLayers()
    {
        var scene = Build();
        var hits = new UiHitTest();
        scene.FindPath("Ui/Panel/Over")!.SetInPlay(false);
        Assert.Equal("Ok", hits.FindTopmost(scene, Hd, new Vector2(280, 140))?.Object.Name);

        scene.FindPath("Ui/Panel/Ok")!.Get<PushButton>()!.Enabled = false;
        Assert.Equal("Panel", hits.FindTopmost(scene, Hd, new Vector2(280, 140))?.Object.Name);

        scene.FindObject("Ui")!.Get<UiLayer>()!.Enabled = false;
        Assert.Null(hits.FindTopmost(scene, Hd, new Vector2(280, 140)));
    }

    [Fact]
    public void FindTopmost_HigherSortOrderWins_WhateverTheSceneOrder()
    {
        var scene = Build(s =>
        {
            var popup = s.CreateObject("Popup");
            popup.Attach<UiLayer>().DrawOrder = 5;
            Widget<PushButton>(s, "Close", popup, new Vector2(120, 120), new Vector2(60, 60));
            var under = s.CreateObject("Under");
            under.Attach<UiLayer>().DrawOrder = -1;
            Widget<PushButton>(s, "Hidden", under, new Vector2(700, 300), new Vector2(100, 100));
        });
        var hits = new UiHitTest();
        Assert.Equal("Close", hits.FindTopmost(scene, Hd, new Vector2(150, 150))?.Object.Name);
        // The lower canvas still takes presses where nothing above it does.
        Assert.Equal("Hidden", hits.FindTopmost(scene, Hd, new Vector2(750, 350))?.Object.Name);
    }

    [Fact]
    public void CollectWidgets_LeavesNestedLayersToThemselves_AndWorldLayersAreNotHit()
    {
        var scene = Build(s =>
        {
            var inner = s.CreateObject("Inner", s.FindObject("Ui")!.Transform);
            inner.Attach<UiLayer>().DrawOrder = -10;
            Widget<PushButton>(s, "Deep", inner, new Vector2(900, 500), new Vector2(100, 100));
            var world = s.CreateObject("World");
            world.Attach<UiLayer>().Mode = UiLayerMode.World;
            Widget<PushButton>(s, "Floating", world, new Vector2(0, 0), new Vector2(1280, 720));
        });
        var outer = scene.FindObject("Ui")!.Get<UiLayer>()!;
        var widgets = new List<Widget>();
        UiHitTest.CollectWidgets(outer, widgets);
        Assert.DoesNotContain(widgets, w => w.Object.Name == "Deep");
        Assert.Equal(["Panel", "Ok", "Label", "Over", "Bar", "Glow", "Right"], widgets.Select(w => w.Object.Name));

        Assert.Equal("Deep", new UiHitTest().FindTopmost(scene, Hd, new Vector2(950, 550))?.Object.Name);
        Assert.Null(new UiHitTest().FindTopmost(scene, Hd, new Vector2(1100, 700)));
    }

    [Fact]
    public void ScreenRect_ScalesTheLayoutByWindowHeight()
    {
        var scene = Build();
        var ok = scene.FindPath("Ui/Panel/Ok")!.Get<PushButton>()!;
        var canvas = scene.FindObject("Ui")!.Get<UiLayer>()!;
        Assert.Equal(new Rect(150, 150, 300, 120), UiHitTest.ScreenRect(ok, canvas, new Vector2(1920, 1080)));
    }
}
