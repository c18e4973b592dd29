/*
 * Checks in which order a host takes components through their steps, and when spawning, focus
 * changes and scene changes take effect. A test builds a scene of probes that write "label.step"
 * entries into one shared list, advances the host with Step, and compares the list with the
 * expected order. Starting the host already runs create and enable on active objects, so those
 * entries exist before the first Step; start, update and late come from the frames.
 */
namespace HeroHarbour.Platform.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void SceneStart_RunsEveryCreateBeforeAnyStart_AndStartBeforeFirstUpdate()
    {
        var journal = new List<string>();
        var host = TestHost.Build(b =>
        {
            b.Object("a").Add(new Probe { Journal = journal, Label = "a" });
            b.Object("b").Add(new Probe { Journal = journal, Label = "b" });
        });
        Assert.Equal(new[] { "a.create", "b.create", "a.enable", "b.enable" }, journal);

        // The exact list also shows that no physics step falls in this frame: 1/60 s is about
        // 0.017 s, short of the 0.02 s between physics steps.
        host.Step();
        Assert.Equal(new[] { "a.create", "b.create", "a.enable", "b.enable", "a.start", "b.start", "a.update", "b.update", "a.late", "b.late" }, journal);
    }

    [Fact]
    public void Instantiate_CreatesAtOnce_StartsBeforeNextUpdate_SettingsMadeAfterCreationAreSeenByStart()
    {
        var journal = new List<string>();
        Probe? copy = null;
        var template = new Template("t", s => new SceneBuilder(s).Object("copy").Add(new Probe { Journal = journal, Label = "copy" }));
        var host = TestHost.Build(b => b.Object("spawner").Add(new Probe
        {
            Journal = journal,
            Label = "spawner",
            OnUpdateAction = () =>
            {
                // The action runs in every update, so without this guard each frame would spawn
                // another copy.
                if (copy is not null) return;
                var obj = b.Scene.Spawn(template, new(1, 2, 3), System.Numerics.Quaternion.Identity);
                copy = obj.Get<Probe>()!;
                // The new label splits the journal: steps run inside Spawn are noted as "copy",
                // later ones as "copy2". That is how the assertions tell creation from start.
                copy.Label = "copy2"; // set right after creation, as creators do
            },
        }));
        host.Step();
        Assert.Contains("copy.create", journal);
        Assert.DoesNotContain("copy2.start", journal);
        host.Step();
        var start = journal.IndexOf("copy2.start");
        // IndexOf gives -1 for a missing entry, which would pass the order check alone, hence the
        // test for zero or more.
        Assert.True(start >= 0 && start < journal.IndexOf("copy2.update"));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy!.Transform.Position);
    }

    [Fact]
    public void InactiveObject_RunsNothing_UntilActivated_ThenCreatesEnablesAndStarts()
    {
        var journal = new List<string>();
        SceneObject hidden = null!;
        // The object is made inactive only after its probe is added, yet nothing is journalled,
        // because create waits for the host to start and then for activation.
        var host = TestHost.Build(b => hidden = b.Object("hidden").Add(new Probe { Journal = journal, Label = "h" }).Active(false));
        host.Step(3);
        Assert.Empty(journal);

        hidden.SetInPlay(true);
        Assert.Equal(new[] { "h.create", "h.enable" }, journal);
        host.Step();
        // Physics entries are filtered out because this fourth frame reaches 4/60 = 0.067 s and so
        // can cross the physics step due at 0.06 s.
        Assert.Equal(new[] { "h.create", "h.enable", "h.start", "h.update", "h.late" }, journal.Where(j => j != "h.physics"));

        // Both calls act at once, without a Step between them. Enable is noted a second time,
        // while create stays at one for the component's whole life.
        hidden.SetInPlay(false);
        hidden.SetInPlay(true);
        Assert.Equal(2, journal.Count(j => j == "h.enable"));
        Assert.Single(journal, j => j == "h.create");
    }

    [Fact]
    public void DisabledComponent_SkipsFrameAndPhysicsSteps()
    {
        var journal = new List<string>();
        var probe = new Probe { Journal = journal, Label = "p" };
        var host = TestHost.Build(b => b.Object("p").Add(probe));
        host.Step();
        journal.Clear();
        probe.Enabled = false;
        // Ten frames are about 0.17 s, long enough for several physics steps, so their absence
        // means something.
        host.Step(10);
        Assert.Equal(new[] { "p.disable" }, journal.Take(1));
        Assert.DoesNotContain("p.update", journal);
        Assert.DoesNotContain("p.physics", journal);
    }

    [Fact]
    public void FailingStep_IsReportedWithObjectAndComponent_AndTheLoopGoesOn()
    {
        var journal = new List<string>();
        var host = TestHost.Build(b =>
        {
            // The failing object is built first, so its exception comes before the good probe's
            // update in the same frame. Three errors in three frames show that the failing
            // component keeps being called.
            b.Object("bad").Add(new Probe { Journal = journal, Label = "bad", OnUpdateAction = () => throw new InvalidOperationException("boom") });
            b.Object("good").Add(new Probe { Journal = journal, Label = "good" });
        });
        host.Step(3);
        Assert.Equal(3, journal.Count(j => j == "good.update"));
        Assert.Equal(3, host.Log.ErrorCount);
        Assert.Contains(host.Log.Errors, l => l.Contains("bad") && l.Contains("Probe.OnUpdate") && l.Contains("boom"));
    }

    [Fact]
    public void FocusChange_ReachesComponents_AtNextFrame_AndShutdownSendsFocusLost()
    {
        var journal = new List<string>();
        var host = TestHost.Build(b => b.Object("p").Add(new Probe { Journal = journal, Label = "p" }));
        // Setting the focus only leaves a request for the next frame. Shutdown differs: it sends
        // the last blur itself, with no Step after it.
        host.SetFocus(false);
        Assert.DoesNotContain("p.blur", journal);
        host.Step();
        Assert.Contains("p.blur", journal);
        host.SetFocus(true);
        host.Step();
        host.Shutdown();
        Assert.Equal(new[] { "p.blur", "p.focus", "p.blur" }, journal.Where(j => j is "p.blur" or "p.focus"));
    }

    [Fact]
    public void SceneChange_HappensAfterTheFrame_AndTearsDownTheOldScene()
    {
        var journal = new List<string>();
        var scenes = new SceneList()
            .Add("one", s => new SceneBuilder(s).Object("a").Add(new Probe { Journal = journal, Label = "one" }))
            .Add("two", s => new SceneBuilder(s).Object("b").Add(new Probe { Journal = journal, Label = "two" }));
        // The host is made directly because TestHost sets up a single scene. Start opens "one",
        // the first scene added.
        var host = new GameHost(scenes);
        host.Start();
        host.LoadScene("two");
        Assert.Equal("one", host.Scene!.Name);
        host.Step();
        Assert.Equal("two", host.Scene!.Name);
        Assert.Contains("one.update", journal);
        Assert.Contains("one.destroy", journal);
        // An unknown name is logged during the call, before another Step, and does not throw.
        host.LoadScene("nowhere");
        Assert.Contains(host.Log.Errors, l => l.Contains("unknown scene 'nowhere'"));
    }
}
