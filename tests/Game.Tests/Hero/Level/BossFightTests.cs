using HeroHarbour.Game.Hero.Bot;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Hero.Opponents;
using HeroHarbour.Game.Scenes;
using HeroHarbour.Game.Scenes.Level3;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using Xunit.Abstractions;

namespace HeroHarbour.Game.Tests.Hero.Level;

[Collection("GameStatics")]
public sealed class BossFightTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Bot_BeatsTheBoss(float frameTime)
    {
        GameStatics.Reset();
        using var host = new GameHost(GameScenes.Create(), new HostOptions { FixedFrameTime = frameTime });
        host.Start(Level3Scene.Name);
        var bot = new LevelBot(Level3Layout.Route);
        var started = -1f;
        var ended = -1f;
        var hurts = 0;
        var deaths = 0;
        var lastHealth = GameData.currentHealth;
        var phaseAt = new List<string>();
        var lastPhase = BossController.BossPhase.intro;
        while (host.Time.Time < 300f && ended < 0f)
        {
            bot.Drive(host);
            host.Frame(frameTime);
            var boss = BossController.instance;
            if (boss is not null && boss.Object.IsActiveInTree && started < 0f) started = host.Time.Time;
            if (started >= 0f && GameData.currentHealth < lastHealth) hurts++;
            if (started >= 0f && GameData.currentHealth < lastHealth && GameData.currentHealth <= 0) deaths++;
            lastHealth = GameData.currentHealth;
            if (boss is not null && boss.currentPhase != lastPhase)
            {
                lastPhase = boss.currentPhase;
                phaseAt.Add($"{lastPhase}@{host.Time.Time - started:0.0}");
            }
            if (boss is { currentPhase: >= BossController.BossPhase.end }) ended = host.Time.Time;
        }
        output.WriteLine($"from {started:0.00}s fight {ended - started:0.0}s hurts {hurts} deaths {deaths} phases {string.Join(" ", phaseAt)}");
        Assert.True(ended > 0f);
    }
}
