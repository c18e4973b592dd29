/*
 * Checks when the contents of a PreferenceStore reach disk while a GameHost drives it: after a
 * frame that changed something, and at shutdown. HostWith builds a one-scene host whose probe runs
 * the test's callback on update. Each test then steps or shuts down the host and opens the same
 * path with a second store, so that the values come from the file and not from memory.
 */
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.Tests.Core;

namespace HeroHarbour.Platform.Tests.Storage;

public sealed class PreferenceStoreHostTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private (GameHost Host, PreferenceStore Store) HostWith(Action<Component> onUpdate)
    {
        var log = new Log();
        var store = PreferenceStore.Open(_folder.File("prefs.json"), log, new FixedClock(DateTime.UnixEpoch));
        var host = new GameHost(new SceneList().Add("test", s =>
        {
            var probe = new Probe();
            probe.OnUpdateAction = () => onUpdate(probe);
            s.CreateObject("writer").Attach(probe);
        }), new HostOptions { Log = log, Prefs = store });
        host.Start();
        return (host, store);
    }

    [Fact]
    public void Changes_AreWrittenAtTheEndOfTheirFrame_AndAnUnchangedFrameWritesNothing()
    {
        var frame = 0;
        var (host, store) = HostWith(c =>
        {
            frame++;
            if (frame == 1)
            {
                for (var i = 0; i < 10; i++) c.Prefs.WriteInt("Counter", i);
                c.Prefs.WriteText("Name", "boat");
            }
            if (frame == 3) c.Prefs.WriteInt("Counter", 9); // the same value again: no change
        });
        var path = _folder.File("prefs.json");

        host.Step();
        Assert.False(store.IsDirty);
        // IsDirty can be false while the write is still under way, so the file is read only after
        // this wait.
        store.WaitForWrites(host.Log);
        var written = PreferenceStore.Open(path, new Log(), new SystemClock());
        Assert.Equal(9, written.ReadInt("Counter"));
        Assert.Equal("boat", written.ReadText("Name"));

        // With the file gone, any further write would bring it back. Frame 2 changes nothing and
        // frame 3 stores the 9 that is already there.
        File.Delete(path);
        host.Step(2);
        store.WaitForWrites(host.Log);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Shutdown_WritesTheStore()
    {
        var (host, store) = HostWith(_ => { });
        // No frame runs after this change, so only Shutdown can write it, and it must finish
        // before returning because nothing here waits.
        store.WriteInt("Late", 3);

        host.Shutdown();

        Assert.Equal(3, PreferenceStore.Open(_folder.File("prefs.json"), new Log(), new SystemClock()).ReadInt("Late"));
    }
}
