namespace HeroHarbour.Platform.Animation;

/// <summary>How a transition's condition reads its parameter.</summary>
public enum ConditionMode
{
    /// <summary>The trigger is set; taking the transition consumes it.</summary>
    Trigger,
    /// <summary>The bool is true.</summary>
    IsTrue,
    /// <summary>The bool is false.</summary>
    IsFalse,
    /// <summary>The float (or integer) is above the threshold.</summary>
    Greater,
    /// <summary>The float (or integer) is below the threshold.</summary>
    Less,
    /// <summary>The integer equals the threshold.</summary>
    EqualTo,
    /// <summary>The integer differs from the threshold.</summary>
    NotEqualTo,
}

/// <summary>One condition of a transition on a named parameter.</summary>
public readonly record struct PoseCondition(ConditionMode Mode, string Parameter, float Threshold = 0f);
