namespace HeroHarbour.Platform.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken at the first update in which all
/// its conditions hold and, with an exit time, once the state's normalized time has reached it.
/// A transition without conditions and without exit time is taken at the next update.
/// </summary>
public sealed class PoseTransition
{
    private readonly List<PoseCondition> _conditions = new();
    private readonly PoseGraph _graph;

    internal PoseTransition(PoseGraph graph, string? from, string to)
    {
        _graph = graph;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for any state except the target itself.</summary>
    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<PoseCondition> Conditions => _conditions;
    /// <summary>When set, the transition waits until the state's normalized time has reached it.</summary>
    public float? LeaveProgress { get; private set; }
    /// <summary>Seconds over which the animator blends into the target; 0 jumps.</summary>
    public float FadeSeconds { get; private set; }

    public PoseTransition OnTrigger(string trigger) => Add(new PoseCondition(ConditionMode.Trigger, trigger));
    public PoseTransition When(string boolParameter, bool value = true) =>
        Add(new PoseCondition(value ? ConditionMode.IsTrue : ConditionMode.IsFalse, boolParameter));
    public PoseTransition WhenGreater(string parameter, float threshold) => Add(new PoseCondition(ConditionMode.Greater, parameter, threshold));
    public PoseTransition WhenLess(string parameter, float threshold) => Add(new PoseCondition(ConditionMode.Less, parameter, threshold));
    public PoseTransition WhenEquals(string intParameter, int value) => Add(new PoseCondition(ConditionMode.EqualTo, intParameter, value));
    public PoseTransition WhenNotEquals(string intParameter, int value) => Add(new PoseCondition(ConditionMode.NotEqualTo, intParameter, value));

    /// <summary>Waits for the state to reach <paramref name="normalizedTime"/> (1 = its end).</summary>
    public PoseTransition AfterProgress(float normalizedTime = 1f)
    {
        LeaveProgress = normalizedTime;
        return this;
    }

    /// <summary>Blends from the pose shown into the target over <paramref name="seconds"/>.</summary>
    public PoseTransition WithFade(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds));
        FadeSeconds = seconds;
        return this;
    }

    private PoseTransition Add(PoseCondition c)
    {
        var kinds = c.Mode switch
        {
            ConditionMode.Trigger => [PoseParameterKind.Trigger],
            ConditionMode.IsTrue or ConditionMode.IsFalse => [PoseParameterKind.Flag],
            ConditionMode.EqualTo or ConditionMode.NotEqualTo => [PoseParameterKind.Count],
            _ => (PoseParameterKind[])[PoseParameterKind.Number, PoseParameterKind.Count],
        };
        if (!Array.Exists(kinds, k => _graph.Declares(c.Parameter, k)))
            throw new ArgumentException(
                $"Controller '{_graph.Name}': the way {this} reads '{c.Parameter}', which it does not declare as a {string.Join(" or ", kinds)}.");
        _conditions.Add(c);
        return this;
    }

    public override string ToString() => $"{From ?? "Any"} -> {To}";
}
