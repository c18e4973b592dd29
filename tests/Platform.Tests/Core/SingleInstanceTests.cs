/*
 * Checks the pattern in which a component puts itself into a static field when created and has the
 * field cleared when it is removed. Registered fills the field and asks for the clearing, while
 * Reader reads it through Live, which returns the instance or logs that it is missing. The tests
 * remove components in different ways, step the host so that the removal takes effect, and then
 * look at the field. The field outlives any host, so each test sets it to null before building its
 * scene.
 */
namespace HeroHarbour.Platform.Tests.Core;

/// <summary>A component that registers as the single live instance of its kind, as the game's do.</summary>
internal sealed class Registered : Component
{
    public static Registered? instance;

    protected internal override void OnCreate()
    {
        // A later component simply overwrites an earlier one, so the newest created holds the
        // field.
        instance = this;
        // The lambda returns a reference to the field, not its value, so that the field itself can
        // be emptied at removal. It is emptied only while it still holds this component; otherwise
        // removing an older instance would wipe out a newer one.
        ClearOnRemoval(() => ref instance);
    }
}

/// <summary>Reads the registration the way the game's components read theirs.</summary>
internal sealed class Reader : Component
{
    /// <summary>
    /// Lets a test look at the shared field at the very moment this component is being removed.
    /// </summary>
    public Action? OnRemovedAction;

    public Registered? Read() => Live(Registered.instance);

    protected internal override void OnRemoved() => OnRemovedAction?.Invoke();
}

public sealed class SingleInstanceTests
{
    public enum Ending { ObjectRemoved, ParentRemoved, SceneChanged, HostDisposed, Deactivated }

    [Theory]
    [InlineData(Ending.ObjectRemoved, false)]
    [InlineData(Ending.ParentRemoved, false)]
    [InlineData(Ending.SceneChanged, false)]
    [InlineData(Ending.HostDisposed, false)]
    // Registration lasts as long as the component, not as long as it is active.
    [InlineData(Ending.Deactivated, true)]
    public void Registration_ClearsItself_WhenItsComponentGoes(Ending ending, bool stillRegistered)
    {
        Registered.instance = null;
        SceneObject parent = null!, holder = null!;
        Registered registered = null!;
        var scenes = new SceneList()
            .Add("first", s => new SceneBuilder(s).Object("Parent").Child("Holder", out holder, h => h.Add(out registered)))
            .Add("second", _ => { });
        var host = new GameHost(scenes);
        host.Start();
        // The builder hands out only the child, so the parent is reached through the child's
        // transform.
        parent = holder.Transform.Parent!.Object;
        host.Step();
        Assert.Same(registered, Registered.instance);

        // HostDisposed has no case here because it must end without a further frame; it is handled
        // just below. Despawn and LoadScene only leave requests, which the Step after the switch
        // carries out.
        switch (ending)
        {
            case Ending.ObjectRemoved: host.Scene!.Despawn(holder); break;
            case Ending.ParentRemoved: host.Scene!.Despawn(parent); break;
            case Ending.SceneChanged: host.LoadScene("second"); break;
            case Ending.Deactivated: parent.SetInPlay(false); break;
        }
        if (ending == Ending.HostDisposed) host.Dispose();
        else host.Step();

        Assert.Equal(stillRegistered ? registered : null, Registered.instance);
    }

    [Fact]
    public void RemovingAnOlderInstance_LeavesTheNewerOneRegistered()
    {
        Registered.instance = null;
        SceneObject first = null!, second = null!;
        var host = TestHost.Build(b =>
        {
            first = b.Object("First").Add<Registered>();
            second = b.Object("Second").Add<Registered>();
        });
        // Both objects were created while the host started, in the order they were built, so the
        // second one holds the field.
        var newer = second.Get<Registered>();
        Assert.Same(newer, Registered.instance);

        // The older component goes first. The field must survive that removal and become null only
        // when its actual holder goes.
        host.Scene!.Despawn(first);
        host.Step();
        Assert.Same(newer, Registered.instance);

        host.Scene!.Despawn(second);
        host.Step();
        Assert.Null(Registered.instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComponentsRemovedTogether_StillReachTheInstance_FromTheirRemovalSteps(bool sceneUnloads)
    {
        Registered.instance = null;
        Registered? seen = null;
        SceneObject user = null!;
        Registered manager = null!;
        // A child goes before its parent, so the manager's component is removed before the user reads it.
        var scenes = new SceneList()
            .Add("first", s => user = new SceneBuilder(s).Object("User")
                .Add(new Reader { OnRemovedAction = () => seen = Registered.instance })
                .Child("Manager", m => m.Add(out manager)))
            .Add("second", _ => { });
        var host = new GameHost(scenes);
        host.Start();

        if (sceneUnloads) host.LoadScene("second");
        else host.Scene!.Despawn(user);
        host.Step();

        // The field still held the manager during the user's removal step, yet is null once the
        // Step is over. Clearing therefore waits until the components going together have run
        // their removal steps.
        Assert.Same(manager, seen);
        Assert.Null(Registered.instance);
    }

    [Fact]
    public void ReadingAMissingInstance_GivesNull_AndOneLogLineNamingTheReaderAndTheKind()
    {
        Registered.instance = null;
        Reader reader = null!;
        var host = TestHost.Build(b => b.Object("Hud").Child("Coins", c => c.Add(out reader)));

        Assert.Null(reader.Read());
        // The second read gives null again but adds no line, which the Single check below relies
        // on.
        Assert.Null(reader.Read());

        var line = Assert.Single(host.Log.Errors);
        Assert.Contains("Hud/Coins Reader", line);
        // The scene is called 'test' because TestHost gives its only scene that name.
        Assert.Contains("no Registered in scene 'test'", line);
    }

    [Fact]
    public void ReadingALiveInstance_GivesIt_WithoutALogLine()
    {
        Registered.instance = null;
        Reader reader = null!;
        Registered registered = null!;
        var host = TestHost.Build(b => b.Object("Both").Add(out registered).Add(out reader));

        Assert.Same(registered, reader.Read());
        Assert.Empty(host.Log.Errors);
    }
}
