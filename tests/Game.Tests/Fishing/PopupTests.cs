/*
 * Opens and closes the harbour's message popup, both through the interface's methods and on the
 * popup itself, and checks whether it and its close button are in play. The popup starts hidden,
 * and closing it while hidden must be harmless.
 */
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Game.Tests.Shared;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing;

public sealed class PopupTests
{
    public PopupTests() => GameStatics.Reset();

    [Fact]
    public void Open_ShowsTheMessage_AndTheCloseButtonExactlyWhenAsked()
    {
        using var h = new Harbour();
        h.Host.Step();
        var popup = h.Popup;
        Assert.False(popup.Object.IsInPlay);

        h.Ui.ShowPopupMessage("Needs boat level 2", false);
        h.Host.Step();
        Assert.True(popup.Object.IsInPlay);
        Assert.False(popup.closeButton!.IsInPlay);

        // No step follows this call, so the new text and the close button must be in place when
        // Open returns.
        popup.Open("Not enough to upgrade", true); // replaces the first at once
        Assert.Equal("Not enough to upgrade", popup.messageText!.Value);
        Assert.True(popup.closeButton.IsInPlay);
    }

    [Fact]
    public void CloseButton_HidesThePopup_AndClosingAHiddenPopupChangesNothing()
    {
        using var h = new Harbour();
        h.Host.Step();
        h.Popup.Close();
        Assert.False(h.Popup.Object.IsInPlay);

        h.Ui.ShowPopupMessage("Hello", true);
        h.Host.Step();
        var close = h.Scene.FindPath($"{HarbourHud.HudName}/{HarbourHud.PopupName}/{HarbourHud.CloseName}")!;
        // Click must return true, proving that the button found by its scene path accepted the
        // press.
        Assert.True(close.Get<PushButton>()!.Click());
        Assert.False(h.Popup.Object.IsInPlay);
        h.Ui.HidePopupMessage();
        Assert.False(h.Popup.Object.IsInPlay);
        Assert.Empty(h.Host.Log.Errors);
    }
}
