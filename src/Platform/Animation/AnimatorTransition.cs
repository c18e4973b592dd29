namespace HeroHarbour.Platform.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken at the first update in which all
/// its conditions hold and, with an exit time, once the state's normalized time has reached it.
/// A transition without conditions and without exit time is taken at the next update.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for any state except the target itself.</summary>
    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    /// <summary>When set, the transition waits until the state's normalized time has reached it.</summary>
    public float? ExitTime { get; private set; }
    /// <summary>Seconds over which the animator blends into the target; 0 jumps.</summary>
    public float FadeSeconds { get; private set; }

    public AnimatorTransition OnTrigger(string trigger) => Add(new AnimatorCondition(ConditionMode.Trigger, trigger));
    public AnimatorTransition When(string boolParameter, bool value = true) =>
        Add(new AnimatorCondition(value ? ConditionMode.IsTrue : ConditionMode.IsFalse, boolParameter));
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(new AnimatorCondition(ConditionMode.Greater, parameter, threshold));
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(new AnimatorCondition(ConditionMode.Less, parameter, threshold));
    public AnimatorTransition WhenEquals(string intParameter, int value) => Add(new AnimatorCondition(ConditionMode.EqualTo, intParameter, value));
    public AnimatorTransition WhenNotEquals(string intParameter, int value) => Add(new AnimatorCondition(ConditionMode.NotEqualTo, intParameter, value));

    /// <summary>Waits for the state to reach <paramref name="normalizedTime"/> (1 = its end).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Blends from the pose shown into the target over <paramref name="seconds"/>.</summary>
    public AnimatorTransition WithFade(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds));
        FadeSeconds = seconds;
        return this;
    }

    private AnimatorTransition Add(AnimatorCondition c)
    {
        _conditions.Add(c);
        return this;
    }

    public override string ToString() => $"{From ?? "Any"} -> {To}";
}
