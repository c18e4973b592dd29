using System.Numerics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Tests.Automation;

/// <summary>
/// A tool screen to drive: a screen canvas laid out at 640×360 (so it doubles at 1280×720) with UI
/// buttons labelled by a child text, and a panel that draws immediate-mode GUI buttons and notes
/// which answered a press, as "label#index@frame".
/// </summary>
internal sealed class ButtonFixture
{
    public int PlayClicks { get; private set; }
    public GuiPanel Panel { get; private set; } = null!;

    public void Build(Scene scene)
    {
        var b = new SceneBuilder(scene);
        var canvas = b.Object("Ui").Add<UiLayer>(c => c.DesignResolution = new Vector2(640, 360)).Object;
        Labelled(b.Object("Play", canvas), "Play", new Vector2(10, 20)).OnPress.Add(() => PlayClicks++);
        Labelled(b.Object("Wear", canvas), "Equip Cape", new Vector2(10, 60)).AcceptsInput = false;
        Labelled(b.Object("Secret", canvas), "Secret", new Vector2(10, 100)).Object.SetInPlay(false);
        b.Object("Pause", canvas).Add<PushButton>(w => Place(w, new Vector2(600, 10)));
        b.Object("Tools").Add(out GuiPanel panel);
        Panel = panel;
    }

    private static PushButton Labelled(ObjectBuilder obj, string label, Vector2 at)
    {
        obj.Add(out PushButton button, w => Place(w, at))
            .Child("Label", l => l.Add<Caption>(t =>
            {
                t.Value = label;
                t.Stretch = true;
            }));
        return button;
    }

    private static void Place(Widget w, Vector2 at)
    {
        w.Anchor = Vector2.Zero;
        w.Pivot = Vector2.Zero;
        w.Offset = at;
        w.Size = new Vector2(100, 30);
    }
}

/// <summary>Draws a fixed list of GUI buttons every frame while <see cref="Shown"/>.</summary>
internal sealed class GuiPanel : Component, IGuiDrawer
{
    public List<(string Label, Rect Rect, bool Enabled)> Buttons { get; } =
    [
        ("Equip Cape", new Rect(20, 20, 200, 40), true),
        ("2H Sword", new Rect(20, 70, 200, 40), false),
        ("Dual Swords", new Rect(20, 120, 200, 40), true),
        ("Dual Swords", new Rect(240, 120, 200, 40), true),
    ];

    public bool Shown { get; set; } = true;
    public List<string> Answered { get; } = new();

    public void OnGui(IGui gui)
    {
        if (!Shown) return;
        for (var i = 0; i < Buttons.Count; i++)
            if (gui.Pressed(Buttons[i].Rect, Buttons[i].Label, Buttons[i].Enabled)) Answered.Add($"{Buttons[i].Label}#{i}@{Time.FrameNumber}");
    }
}
