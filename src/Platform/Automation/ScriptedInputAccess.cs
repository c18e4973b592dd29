using HeroHarbour.Platform.Input;

namespace HeroHarbour.Platform.Automation;

/// <summary>Finds the scripted input that automation and bots drive.</summary>
public static class ScriptedInputAccess
{
    /// <summary>
    /// The host's <see cref="ScriptedInput"/>. When the host reads another source (the desktop
    /// devices), that source is wrapped in a scripted input once, so both are merged.
    /// </summary>
    public static ScriptedInput GetScriptedInput(this GameHost host)
    {
        if (host.InputSource is ScriptedInput scripted) return scripted;
        scripted = new ScriptedInput { Inner = host.InputSource };
        host.InputSource = scripted;
        return scripted;
    }
}
