using HeroHarbour.Game.Hero.Flow.LevelSelect;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Scenes.LevelSelect;

/// <summary>
/// The line under the level's name in the hub's panel: how to start an open level, or which
/// level opens a locked one; and the Play button, which jumps for a player using the mouse.
/// </summary>
public sealed class HubPrompt : Component
{
    public LSLevelEntry[] entries = [];
    /// <summary>For each entry, what the panel says while it is locked.</summary>
    public string[] lockedLines = [];
    public string openLine = "Press Space or Play";
    public string loadingLine = "Here we go!";
    public Caption prompt = null!;
    public SceneObject playButton = null!;

    private LSLevelEntry? _shownFor;
    private bool _shownLoading;

    protected override void OnLateUpdate()
    {
        LSLevelEntry? standing = null;
        foreach (var entry in entries)
            if (entry.canLoadLevel || entry.levelLoading) standing = entry;
        var loading = standing?.levelLoading ?? false;
        if (standing == _shownFor && loading == _shownLoading) return;
        _shownFor = standing;
        _shownLoading = loading;
        if (standing is null) return;
        prompt.Value = loading ? loadingLine : standing.levelUnlocked ? openLine : lockedLines[Array.IndexOf(entries, standing)];
        playButton.SetInPlay(standing.levelUnlocked && !loading);
    }

    /// <summary>The Play button: a jump, as Space is, heard by the entry the walker stands in.</summary>
    public void Play()
    {
        if (Host.InputSource is ScriptedInput input) input.TapButton("Jump");
    }
}
