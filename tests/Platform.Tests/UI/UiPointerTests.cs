/*
 * Feeds UiPointer one pointer state per call and checks how a button and a value bar react. Build
 * makes a scene holding both widgets and must run first in each test, since it fills the fields
 * the helpers use. Press, Hold, Release and Hover then play a gesture step by step on the same
 * UiPointer, which remembers between calls where the press began. Their result tells whether the
 * UI claims the pointer or leaves it to the world.
 */
using System.Numerics;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Platform.Tests.UI;

public sealed class UiPointerTests
{
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly UiPointer _pointer = new();
    private Scene _scene = null!;
    private PushButton _button = null!;
    private ValueBar _slider = null!;
    private int _clicks;

    private void Build()
    {
        var host = new GameHost(new SceneList().Add("Main", s =>
        {
            var canvas = s.CreateObject("Ui");
            canvas.Attach<UiLayer>();
            _button = Place(s.CreateObject("Push", canvas.Transform).Attach<PushButton>(), new Vector2(100, 100), new Vector2(200, 80));
            _button.OnPress.Add(() => _clicks++);
            _slider = Place(s.CreateObject("Bar", canvas.Transform).Attach<ValueBar>(), new Vector2(400, 300), new Vector2(400, 20));
            _slider.MinValue = 10;
            _slider.MaxValue = 20;
        }));
        _scene = host.Start();
    }

    /// <summary>
    /// With anchor and pivot at zero the offset is the top-left corner, so the button covers x 100
    /// to 300 and y 100 to 180, and the bar x 400 to 800 and y 300 to 320.
    /// </summary>
    private static T Place<T>(T w, Vector2 offset, Vector2 size) where T : Widget
    {
        w.Anchor = Vector2.Zero;
        w.Pivot = Vector2.Zero;
        w.Offset = offset;
        w.Size = size;
        return w;
    }

    /// <summary>
    /// The three flags mean went down in this update, is down, and went up in this update.
    /// </summary>
    private bool Press(float x, float y) => _pointer.Update(_scene, Screen, new Vector2(x, y), true, true, false);
    private bool Hold(float x, float y) => _pointer.Update(_scene, Screen, new Vector2(x, y), false, true, false);
    private bool Release(float x, float y) => _pointer.Update(_scene, Screen, new Vector2(x, y), false, false, true);
    private bool Hover(float x, float y) => _pointer.Update(_scene, Screen, new Vector2(x, y), false, false, false);

    [Fact]
    public void Button_ClicksOnRelease_OverItself_AndShowsHoverAndPress()
    {
        Build();
        Assert.True(Hover(150, 120));
        Assert.True(_button.IsHovered);
        Assert.True(Press(150, 120));
        Assert.True(_button.IsPressed);
        Assert.Equal(0, _clicks);
        Assert.True(Release(160, 130));
        Assert.Equal(1, _clicks);
        Assert.False(_button.IsPressed);
        Assert.False(Hover(600, 600));
        Assert.False(_button.IsHovered);
    }

    [Fact]
    public void Button_DoesNotClick_WhenReleasedElsewhere_OrWhenNotInteractable()
    {
        Build();
        Press(150, 120);
        // Dragged off: the press stays with the UI (no pan) but the button looks released.
        Assert.True(Hold(700, 600));
        Assert.False(_button.IsPressed);
        Release(700, 600);
        Assert.Equal(0, _clicks);

        _button.AcceptsInput = false;
        // A button that accepts no input still claims the press, so it does not fall through to
        // the world, but releasing it counts no click.
        Assert.True(Press(150, 120));
        Release(150, 120);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void PressOffTheUi_BelongsToTheWorld()
    {
        Build();
        Assert.False(Press(900, 600));
        // A drag that began on the world and crosses a button neither presses nor clicks it.
        Hold(150, 120);
        Assert.False(_button.IsPressed);
        Release(150, 120);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Slider_FollowsTheDrag_ClampedToItsRange()
    {
        Build();
        var reported = new List<float>();
        _slider.OnChange.Add(reported.Add);
        // The value follows x along the bar: (500 - 400) / 400 is 0.25, and a quarter of the range
        // 10 to 20 gives 12.5.
        Press(500, 310);
        Assert.Equal(12.5f, _slider.Value, 3);
        // The point is well below the bar, yet the drag goes on, because the bar keeps the pointer
        // until release and only x counts: 300 / 400 gives 17.5.
        Hold(700, 400);
        Assert.Equal(17.5f, _slider.Value, 3);
        Hold(2000, 310);
        Assert.Equal(20f, _slider.Value);
        Hold(-50, 310);
        Assert.Equal(10f, _slider.Value);
        Release(-50, 310);
        // The release ended the drag. Were it still active, x 600 would set the value to 15.
        Hold(600, 310);
        Assert.Equal(10f, _slider.Value);
        // One report per change of value; the release and the later hold add none.
        Assert.Equal([12.5f, 17.5f, 20f, 10f], reported.Select(v => MathF.Round(v, 3)));

        _slider.AcceptsInput = false;
        // Unlike the button, a bar that accepts no input lets the press through to the world.
        Assert.False(Press(600, 310));
        Assert.Equal(10f, _slider.Value);
    }
}
