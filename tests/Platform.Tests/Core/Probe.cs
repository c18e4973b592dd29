namespace HeroHarbour.Platform.Tests.Core;

/// <summary>A component that records its steps into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal = new();
    public string Label = "";
    public Action? OnUpdateAction;

    private void Note(string step) => Journal.Add($"{Label}.{step}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnActivate() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate()
    {
        Note("update");
        OnUpdateAction?.Invoke();
    }
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnDeactivate() => Note("disable");
    protected internal override void OnRemoved() => Note("destroy");
    protected internal override void OnFocusChanged(bool focused) => Note(focused ? "focus" : "blur");
}

/// <summary>A component with no steps of its own, to own sequences.</summary>
internal sealed class Owner : Component
{
}

internal static class TestHost
{
    /// <summary>A host with one scene built by <paramref name="build"/>, started.</summary>
    public static GameHost With(Action<Scene> build, float frameTime = 1f / 60f)
    {
        var host = new GameHost(new SceneList().Add("test", build), new HostOptions { FixedFrameTime = frameTime });
        host.Start();
        return host;
    }

    /// <summary>A host with one scene written with a builder, started.</summary>
    public static GameHost Build(Action<SceneBuilder> build, float frameTime = 1f / 60f) =>
        With(scene => build(new SceneBuilder(scene)), frameTime);
}
