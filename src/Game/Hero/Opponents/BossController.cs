using System.Collections;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Hero.Opponents;

/// <summary>
/// The boss of a level: four hits take it from its intro through three phases to its end, each
/// shown on its model; beaten, it cries out, hands the music back to the level and later shows
/// the victory zone. A hero who dies while it is out resets the fight and re-arms the activator.
/// </summary>
public sealed class BossController : Component
{
    public enum BossPhase
    {
        intro = 0,
        phase1 = 1,
        phase2 = 2,
        phase3 = 3,
        end = 4,
    }

    public static ref BossController? instance => ref HostState.Single<BossController>();

    public PosePlayer? anim;
    public SceneObject? victoryZone;
    public float waitToShowExit;
    public BossPhase currentPhase = BossPhase.intro;
    public int bossMusic;
    public int bossDeath;
    public int bossDeathShout;
    public int bossHit;

    protected override void OnCreate()
    {
        instance = this;
        ClearOnRemoval(() => ref instance);
    }

    // A respawn finished before this fight began belongs to no fight of this boss: dropping it here
    // keeps the boss from resetting on the first frame it is out.
    protected override void OnActivate()
    {
        Live(AudioManager.instance)?.PlayMusic(bossMusic);
        if (GameManager.instance is { } manager) manager.isRespawning = false;
    }

    protected override void OnUpdate()
    {
        if (Live(GameManager.instance) is not { isRespawning: true } manager) return;
        currentPhase = BossPhase.intro;
        anim?.SetFlag("Phase1", false);
        anim?.SetFlag("Phase2", false);
        anim?.SetFlag("Phase3", false);
        if (Live(AudioManager.instance) is { } audio) audio.PlayMusic(audio.levelMusicToPlay);
        Object.SetInPlay(false);
        if (Live(BossActivator.instance) is { } activator)
        {
            activator.Object.SetInPlay(true);
            activator.entrance?.SetInPlay(true);
        }
        manager.isRespawning = false;
    }

    public void DamageBoss()
    {
        Live(AudioManager.instance)?.PlaySFX(bossHit);
        currentPhase += 1;
        if (currentPhase == BossPhase.end)
        {
            if (GameManager.instance is { } manager) manager.opponentsBeaten++;
            anim?.FireTrigger("End");
            StartSequence(EndBoss());
            return;
        }
        anim?.FireTrigger("Hurt");
        switch (currentPhase)
        {
            case BossPhase.phase1:
                anim?.SetFlag("Phase1", true);
                break;
            case BossPhase.phase2:
                anim?.SetFlag("Phase2", true);
                anim?.SetFlag("Phase1", false);
                break;
            case BossPhase.phase3:
                anim?.SetFlag("Phase3", true);
                anim?.SetFlag("Phase2", false);
                break;
        }
    }

    public IEnumerator EndBoss()
    {
        if (Live(AudioManager.instance) is { } audio)
        {
            audio.PlaySFX(bossDeath);
            audio.PlaySFX(bossDeathShout);
            audio.PlayMusic(audio.levelMusicToPlay);
        }
        yield return Wait.Seconds(waitToShowExit);
        victoryZone?.SetInPlay(true);
    }
}
