namespace HeroHarbour.Platform.Tests.Core;

public sealed class RemovalTests
{
    [Fact]
    public void Destroy_TakesEffectAfterTheFrame_AndReferencesReadAsGone()
    {
        SceneObject target = null!;
        var journal = new List<string>();
        var host = TestHost.Build(b =>
        {
            target = b.Object("target")
                .Add(new Probe { Journal = journal, Label = "t" })
                .Child("child", c => c.Add(new Probe { Journal = journal, Label = "c" }));
            b.Object("killer").Add(new Probe { OnUpdateAction = () => b.Scene.Despawn(target) });
        });
        host.Step();
        // Both updated in the frame of the request (the killer runs after them or before; either way late runs too).
        Assert.Contains("t.late", journal);
        Assert.False(target.IsAlive);
        Assert.Contains("c.destroy", journal);
        Assert.Null(host.Scene!.FindObject("child"));
        journal.Clear();
        host.Step();
        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(1.0f, 0.5f, 0.5f)]  // a later, shorter request wins
    [InlineData(0.5f, 1.0f, 0.5f)]  // a later, longer request does not postpone
    [InlineData(0.0f, 2.0f, 0.0f)]
    public void DelayedDestroy_EarliestRequestWins(float first, float second, float expectedSeconds)
    {
        SceneObject target = null!;
        var host = TestHost.Build(b => target = b.Object("target"), frameTime: 0.1f);
        host.Scene!.Despawn(target, first);
        host.Scene!.Despawn(target, second);
        var framesAlive = 0;
        while (target.IsAlive && framesAlive < 100)
        {
            host.Step();
            framesAlive++;
        }
        // Removal happens at the end of the first frame whose game time reaches the due time.
        Assert.Equal(Math.Max(1, (int)Math.Round(expectedSeconds / 0.1f)), framesAlive);
    }

    [Fact]
    public void DelayedDestroy_CountsGameTime_SoTimeScaleZeroHoldsIt()
    {
        SceneObject target = null!;
        var host = TestHost.Build(b => target = b.Object("target"), frameTime: 0.1f);
        host.Scene!.Despawn(target, 0.3f);
        host.Time.Speed = 0f;
        host.Step(20);
        Assert.True(target.IsAlive);
        host.Time.Speed = 1f;
        host.Step(3);
        Assert.False(target.IsAlive);
    }
}
