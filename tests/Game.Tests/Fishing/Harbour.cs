using System.Numerics;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Game.Fishing.Screens;
using HeroHarbour.Game.Scenes.Harbour;
using HeroHarbour.Game.Shared;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Audio;
using HeroHarbour.Platform.Input;
using HeroHarbour.Platform.Storage;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Tests.Fishing;

/// <summary>
/// The harbour scene running headless, with handles on the pieces the tests look at. Its clock
/// stands still unless a test gives one: the schools and fish seed their randomness from the
/// clock's millisecond, so on the real clock where the fish swim and which kinds a school holds
/// would change from run to run (some milliseconds put no grey fish where the guide test sails).
/// </summary>
internal sealed class Harbour : IDisposable
{
    private static readonly IClock StillClock = new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0, 0));

    public Harbour(PreferenceStore? prefs = null, IClock? clock = null)
    {
        Prefs = prefs ?? new PreferenceStore();
        Input = new ScriptedInput();
        Audio = new HeadlessAudioBackend();
        Host = new GameHost(new SceneList().Add(HarbourScene.Name, HarbourScene.Build),
            new HostOptions { Prefs = Prefs, Input = Input, AudioBackend = Audio, Clock = clock ?? StillClock });
        Host.Start();
    }

    public GameHost Host { get; }
    public PreferenceStore Prefs { get; }
    public ScriptedInput Input { get; }
    public HeadlessAudioBackend Audio { get; }
    public Scene Scene => Host.Scene!;

    public FishData Ledger => Find<FishData>();
    public FishCapacity Capacity => Find<FishCapacity>();
    public FishmongerController Fishmonger => Find<FishmongerController>();
    public SimpleController Mover => Find<SimpleController>();
    public Popup Popup => Find<Popup>();
    public FishmongerUiManager Ui => Find<FishmongerUiManager>();
    public AudioManager AudioManager => Find<AudioManager>();
    public SceneObject Boat => Scene.FindTagged("Player")!;
    public ValueBar CargoBar => Capacity.slider!;

    public T Find<T>() where T : class =>
        Scene.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the harbour");

    /// <summary>Loads the harbour again, as a restart of the scene would.</summary>
    public void Restart()
    {
        Host.LoadScene(HarbourScene.Name);
        Host.Step();
    }

    public void Pan(float x, float y) => Input.SetPan(new Vector2(x, y));

    public IEnumerable<SceneObject> Live(string name) =>
        Scene.Objects.Where(o => o.IsAlive && o.Name == name);

    public void Dispose() => Host.Dispose();
}
