using System.Numerics;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.Physics;

namespace HeroHarbour.Game.Tests.Hero.Mechanisms;

/// <summary>
/// A floor with a body tagged "Player" and an untagged "Barrel" body standing well away from the
/// origin, where the mechanism under test stands, and an audio manager whose effects are named by
/// number ("sfx8"). One frame is one physics step (50 a second), so steps can be counted.
/// </summary>
internal sealed class MechanismRig : IDisposable
{
    public const float Dt = 0.02f;
    public static readonly Vector3 Away = new(20f, 0f, 0f);
    public static readonly Vector3 BarrelAway = new(-20f, 0f, 0f);

    private readonly HeadlessAudioBackend _audio = new();

    public MechanismRig(Action<SceneBuilder> build)
    {
        GameStatics.Reset();
        Host = new GameHost(new SceneList().Add("mechanisms", s =>
        {
            var b = new SceneBuilder(s);
            b.Object("Floor").At(0f, -0.5f, 0f).Add<BoxVolume>(c => c.Size = new Vector3(100f, 1f, 100f));
            Player = b.Object("Hero").Tag("Player").At(Away).Add<CharacterMover>(m => { m.Radius = 0.3f; m.Height = 1.6f; m.Center = new Vector3(0f, 0.8f, 0f); });
            Barrel = b.Object("Barrel").At(BarrelAway).Add<CharacterMover>(m => { m.Radius = 0.3f; m.Height = 1f; m.Center = new Vector3(0f, 0.5f, 0f); });
            var audio = b.Object("Audio");
            var sources = new SoundEmitter?[16];
            for (var i = 0; i < sources.Length; i++)
            {
                var n = i;
                audio.Child("sfx" + i, c => c.Add<SoundEmitter>(out sources[n], a => a.Clip = new SoundClip("sfx" + n, new float[441])));
            }
            SoundEmitter track = null!;
            audio.Child("music0", c => c.Add(out track, a => a.Clip = new SoundClip("music0", new float[441])));
            audio.Add<AudioManager>(m =>
            {
                m.sfx = sources;
                m.music = [track];
            });
            build(b);
        }), new HostOptions { FixedFrameTime = Dt, AudioBackend = _audio });
        Host.Start();
        Host.Step();
    }

    public GameHost Host { get; }
    public Scene Scene => Host.Scene!;
    public SceneObject Player { get; private set; } = null!;
    public SceneObject Barrel { get; private set; } = null!;
    public List<string> Played => _audio.Played;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Puts the player at a place; the contact there is reported at the next physics step.</summary>
    public void PlayerTo(Vector3 at) => Player.Transform.Position = at;

    public void PlayerOn() => PlayerTo(Vector3.Zero);
    public void PlayerOff() => PlayerTo(Away);

    public void Dispose() => Host.Dispose();
}
