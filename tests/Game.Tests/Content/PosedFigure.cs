using HeroHarbour.Game.Content.Animation;
using HeroHarbour.Game.Content.Rig;
using HeroHarbour.Platform;
using HeroHarbour.Platform.Animation;

namespace HeroHarbour.Game.Tests.Content;

/// <summary>A hero figure at the origin, facing +Z, that plays one state of the fighters' controller from its start.</summary>
internal sealed class PosedFigure : IDisposable
{
    private readonly GameHost _host;
    private float _time;

    public PosedFigure(string state)
    {
        var graph = new PoseGraph("Posed");
        Clip = FighterAnimations.Controller().FindState(state)!.Clip!;
        graph.DefineState(state, Clip);
        graph.EntryState = state;
        CharacterBinding figure = null!;
        _host = new GameHost(new SceneList().Add("s", s =>
        {
            var b = new SceneBuilder(s);
            figure = CharacterRig.Build(b.Object("Figure"), FigureKind.Hero);
            b.Extend(figure.Root).Add<PosePlayer>(a => a.Controller = graph);
        }));
        _host.Start();
        Figure = figure;
    }

    public CharacterBinding Figure { get; }
    public MotionClip Clip { get; }
    /// <summary>Seconds into the clip of the pose shown now.</summary>
    public float Time => _time;

    /// <summary>Plays on, a frame at a time, to <paramref name="seconds"/> into the clip.</summary>
    public void PlayTo(float seconds)
    {
        while (_time + 1f / 120f < seconds)
        {
            _host.Step();
            _time += 1f / 60f;
        }
    }

    public void Dispose() => _host.Dispose();
}
