using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Hero.Flow;

/// <summary>
/// A question over the menu, asked before something that cannot be taken back: Yes does it, No
/// leaves everything as it was. Besides its two buttons (Yes has the keyboard's focus when it
/// comes up, so Enter or a pad's south button answers it), Back (Escape, a pad's east button)
/// answers No.
/// </summary>
public sealed class ConfirmPanel : Component
{
    public Caption? question;
    private Action? _onYes;
    private long _askedOnFrame = -1;

    /// <summary>Whether a question is waiting for its answer.</summary>
    public bool IsAsking => _onYes is not null;

    public void Ask(string text, Action onYes)
    {
        if (question is not null) question.Value = text;
        _onYes = onYes;
        _askedOnFrame = Time.FrameNumber;
        Object.SetInPlay(true);
    }

    public void Yes()
    {
        var yes = _onYes;
        Close();
        yes?.Invoke();
    }

    public void No() => Close();

    protected override void OnUpdate()
    {
        // The key that opened the question (a button pressed with Enter) is no answer to it.
        if (_onYes is null || Time.FrameNumber == _askedOnFrame) return;
        if (Input.WasButtonPressed("Back")) No();
    }

    private void Close()
    {
        _onYes = null;
        Object.SetInPlay(false);
    }
}
