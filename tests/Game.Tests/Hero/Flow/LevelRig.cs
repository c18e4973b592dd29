/*
 * Builds a complete hero game in memory, so tests can run real scenes frame by frame without a
 * screen or sound device. The constructor resets static state, sets up audio and preferences,
 * registers four scenes and starts one; each scene's builder then fills the public properties with
 * the objects it made. Tests act through those properties, advance time with Step or StepSeconds,
 * and read results from the log, the played clips, the preferences or the static GameData. Because
 * game state is static, the rig must be disposed before another test relies on it.
 */
using System.Numerics;
using HeroHarbour.Game.Hero.Character;
using HeroHarbour.Game.Hero.Flow;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Game.Hero.Actions;
using HeroHarbour.Platform.Physics;
using HeroHarbour.Platform.Rendering;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Hero.Flow;

/// <summary>
/// A small hero game: "MainMenu" first in the list, then two levels built alike ("Level1" with
/// the hero placed at <see cref="Level1Start"/>, "Level2" at <see cref="Level2Start"/>) and an
/// empty "LevelSelect". A level holds the progress store, the level manager, the HUD with its
/// pause and options screens, the camera brain and its controller, player health and an audio
/// manager whose clips are numbered ("sfx3", "music8"). Extra level data comes from <c>build</c>;
/// the store may be given, so a test can start from saved progress.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    /// <summary>
    /// An index into the effects array, so a hurt is reported as "sfx3".
    /// </summary>
    public const int HurtSound = 3;
    public const int TrackCount = 10;
    public const int EffectCount = 16;
    public static readonly Vector3 Level1Start = new(2f, 0f, 3f);
    public static readonly Vector3 Level2Start = new(-6f, 0f, 10f);
    public static readonly string[] Levels = ["Level1", "Level2"];

    /// <summary>
    /// Everything the scene builders read, including the callback, has to be set before Host.Start,
    /// which builds the first scene inside this constructor. Tests can therefore use Hero or Ui as
    /// soon as it returns.
    /// </summary>
    public LevelRig(string firstScene = "Level1", Action<Scene, LevelRig>? build = null, PreferenceStore? prefs = null)
    {
        GameStatics.Reset();
        Audio = new HeadlessAudioBackend();
        Prefs = prefs ?? new PreferenceStore();
        _build = build;
        Host = new GameHost(new SceneList()
            .Add("MainMenu", BuildMenu)
            .Add("Level1", s => BuildLevel(s, Level1Start))
            .Add("Level2", s => BuildLevel(s, Level2Start))
            .Add("LevelSelect", _ => { }),
            new HostOptions { AudioBackend = Audio, Prefs = Prefs, FixedFrameTime = Dt });
        Host.Start(firstScene);
    }

    /// <summary>
    /// Sixty steps make one second, which lets tests turn durations into frame counts.
    /// </summary>
    public const float Dt = 1f / 60f;
    private readonly Action<Scene, LevelRig>? _build;

    public GameHost Host { get; }
    /// <summary>
    /// Follows the host, so after a scene change it gives the new scene.
    /// </summary>
    public Scene Scene => Host.Scene!;
    public PreferenceStore Prefs { get; }
    public HeadlessAudioBackend Audio { get; }
    public Log Log => Host.Log;

    /// <summary>
    /// Set only when the menu scene is built; a rig that starts in a level leaves it null until the
    /// menu loads.
    /// </summary>
    public MainMenu Menu { get; private set; } = null!;
    public SceneObject ContinueButton { get; private set; } = null!;

    /// <summary>
    /// These belong to the level built last. Loading another level replaces them, so a reference a
    /// test saved earlier still points at the old scene's object.
    /// </summary>
    public HeroController Hero { get; private set; } = null!;
    public GameData Data { get; private set; } = null!;
    public GameManager Manager { get; private set; } = null!;
    public UIManager Ui { get; private set; } = null!;
    public HealthManager Health { get; private set; } = null!;
    public CameraOperator Brain { get; private set; } = null!;
    public AudioManager Sound { get; private set; } = null!;
    public VolumeBoard Mixer { get; private set; } = null!;
    /// <summary>
    /// Shared by both levels, since it belongs to the rig and not to a scene.
    /// </summary>
    public Template DeathEffect { get; } = new("DeathEffect", s => s.CreateObject("DeathPuff"));

    public Vector3 HeroPosition => Hero.Transform.Position;

    /// <summary>Names of the clips played so far, in order ("sfx3", "music8").</summary>
    public List<string> Played => Audio.Played;
    /// <summary>
    /// Compares whole names, so asking for effect 1 does not count "sfx12".
    /// </summary>
    public int CountEffect(int number) => Audio.Played.Count(n => n == "sfx" + number);

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Puts the hero somewhere at once; contacts there are reported at the next physics step.</summary>
    public void Teleport(Vector3 position) => Hero.Transform.Position = position;

    /// <summary>A trigger box of one unit around <paramref name="at"/>, carrying <typeparamref name="T"/>.</summary>
    public static T Volume<T>(Scene scene, string name, Vector3 at, Action<T>? setup = null) where T : Component, new()
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        o.Attach<BoxVolume>().IsZone = true;
        var c = o.Attach<T>();
        setup?.Invoke(c);
        return c;
    }

    private void BuildMenu(Scene scene)
    {
        var canvas = scene.CreateObject("Ui");
        canvas.Attach<UiLayer>();
        ContinueButton = scene.CreateObject("Continue", canvas.Transform);
        ContinueButton.Attach<PushButton>();
        ContinueButton.SetInPlay(false);
        Menu = scene.CreateObject("Menu").Attach<MainMenu>();
        Menu.firstLevel = "Level1";
        Menu.levelSelect = "LevelSelect";
        Menu.continueButton = ContinueButton;
        // The spread makes a new collection, so a change to the menu's names does not reach the
        // static Levels array.
        Menu.levelNames = [.. Levels];
    }

    /// <summary>
    /// The hero comes before the camera, which follows its transform. The callback runs last, so
    /// extra level data can use everything already built.
    /// </summary>
    private void BuildLevel(Scene scene, Vector3 start)
    {
        var floor = scene.CreateObject("Floor");
        // One unit thick and centred at -0.5, so its top is at y 0, the height at which the hero
        // and the test volumes stand.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Attach<BoxVolume>().Size = new Vector3(200f, 1f, 200f);

        Data = scene.CreateObject("GameData").Attach<GameData>();
        Manager = scene.CreateObject("GameManager").Attach<GameManager>();
        Manager.deathEffect = DeathEffect;
        Health = scene.CreateObject("HealthManager").Attach<HealthManager>();
        Health.hurtSound = HurtSound;

        BuildHero(scene, start);
        BuildCamera(scene);
        BuildAudio(scene);
        BuildHud(scene);
        _build?.Invoke(scene, this);
    }

    private void BuildHero(Scene scene, Vector3 start)
    {
        var o = scene.CreateObject("Hero");
        // Bodies that tests expect to be ignored carry another tag, such as "Enemy".
        o.Tag = "Player";
        o.Transform.Position = start;
        var mover = o.Attach<CharacterMover>();
        var body = o.Attach<Body>();
        body.IsDriven = true;
        body.Mass = BaseCharacterController.PushedBodyMass;
        o.Attach<ActionController>();
        var model = scene.CreateObject("Model", o.Transform);
        model.Attach<Platform.Animation.PosePlayer>().Controller = HeroFixture.Clips();
        // Six separate objects under the model, one for each accessory field, so switching one
        // leaves the others as they are.
        var accessories = new SceneObject[6];
        for (var i = 0; i < accessories.Length; i++) accessories[i] = scene.CreateObject("Accessory" + i, model.Transform);
        // Attached after the mover, body, action controller and model exist; the references it
        // needs are then assigned by hand.
        Hero = o.Attach<HeroController>();
        Hero.hero = mover;
        Hero.heroModel = model;
        (Hero.LightningHelmet, Hero.WingHelmet, Hero.Cape, Hero.Shoes, Hero.Crown, Hero.Gloves) =
            (accessories[0], accessories[1], accessories[2], accessories[3], accessories[4], accessories[5]);
    }

    /// <summary>
    /// Needs Hero to be set already, since the follow shot both tracks and aims at it.
    /// </summary>
    private void BuildCamera(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Attach<Camera>();
        Brain = cam.Attach<CameraOperator>();
        var follow = scene.CreateObject("Follow Camera").Attach<CameraShot>();
        follow.Subject = Hero.Transform;
        follow.AimAt = Hero.Transform;
        follow.Offset = new Vector3(0f, 6f, -8f);
        follow.Damping = 0.5f;
        scene.CreateObject("CameraController").Attach<CameraController>().theCameraBrain = Brain;
    }

    private void BuildAudio(Scene scene)
    {
        Mixer = new VolumeBoard("Mixer", AudioManager.MusicLevel, AudioManager.SfxLevel);
        var musicGroup = new VolumeChannel(Mixer, "Music", AudioManager.MusicLevel);
        var sfxGroup = new VolumeChannel(Mixer, "Sfx", AudioManager.SfxLevel);
        var audio = scene.CreateObject("Audio");
        // Gives the object and its clip the same name, the one that later appears in Played. The
        // samples are zeros, so the clips are silent.
        SoundEmitter Source(string name, VolumeChannel group, int samples)
        {
            var s = scene.CreateObject(name, audio.Transform).Attach<SoundEmitter>();
            s.Clip = new SoundClip(name, new float[samples]);
            s.Group = group;
            return s;
        }
        Sound = audio.Attach<AudioManager>();
        // Array index and clip number agree: sfx[3] plays "sfx3". The same holds for the music
        // below, whose clips are ten times as long.
        Sound.sfx = Enumerable.Range(0, EffectCount).Select(i => (SoundEmitter?)Source("sfx" + i, sfxGroup, 4410)).ToArray();
        Sound.music = Enumerable.Range(0, TrackCount).Select(i => (SoundEmitter?)Source("music" + i, musicGroup, 44100)).ToArray();
        Sound.levelMusicToPlay = 1;
        Sound.musicMixer = musicGroup;
        Sound.sfxMixer = sfxGroup;
    }

    private void BuildHud(Scene scene)
    {
        var canvas = scene.CreateObject("Ui");
        canvas.Attach<UiLayer>();
        Ui = canvas.Attach<UIManager>();
        Ui.blackScreen = scene.CreateObject("Black", canvas.Transform).Attach<Picture>();
        // Starts fully transparent, so a fade to black has its whole range to cover.
        Ui.blackScreen.Color = Color.Black.WithAlpha(0f);
        Ui.healthText = scene.CreateObject("Health", canvas.Transform).Attach<Caption>();
        Ui.healthImage = scene.CreateObject("HealthIcon", canvas.Transform).Attach<Picture>();
        Ui.coinText = scene.CreateObject("Coins", canvas.Transform).Attach<Caption>();
        Ui.damageText = scene.CreateObject("Damage", canvas.Transform).Attach<Caption>();
        Ui.pauseScreen = scene.CreateObject("Pause", canvas.Transform);
        // Both panels start switched off, as a level begins unpaused.
        Ui.pauseScreen.SetInPlay(false);
        Ui.optionsScreen = scene.CreateObject("Options", canvas.Transform);
        Ui.optionsScreen.SetInPlay(false);
        Ui.musicVolSlider = scene.CreateObject("Music", Ui.optionsScreen.Transform).Attach<ValueBar>();
        Ui.sfxVolSlider = scene.CreateObject("Effects", Ui.optionsScreen.Transform).Attach<ValueBar>();
        // The two sliders share one range, -80 to 0, which holds the levels the volume test sets.
        foreach (var s in new[] { Ui.musicVolSlider, Ui.sfxVolSlider })
        {
            s.MinValue = -80f;
            s.MaxValue = 0f;
        }
        Ui.levelSelect = "LevelSelect";
        Ui.mainMenu = "MainMenu";
    }

    /// <summary>
    /// The host goes first, then the static state is cleared so no progress carries over into the
    /// next test.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
