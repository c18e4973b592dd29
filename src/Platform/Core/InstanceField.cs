namespace HeroHarbour.Platform;

/// <summary>
/// A class-level field that holds a single live instance, handed over as <c>() =&gt; ref instance</c>
/// so the platform can clear it; see <see cref="Component.ClearOnRemoval{T}"/>.
/// </summary>
public delegate ref T? InstanceField<T>() where T : class;
