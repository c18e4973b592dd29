namespace HeroHarbour.Game.Tests.Render;

/// <summary>
/// Window runs that a test class's cases need, all started the first time one is asked for, so
/// that the windows draw side by side instead of one case after another; each case then waits
/// for its own. The runs share one display and one folder, both gone with the fixture.
/// </summary>
public abstract class WindowBatch : IDisposable
{
    private readonly Lazy<Dictionary<string, Task<(int Code, string Out, string Err)>>> _runs;

    protected WindowBatch() => _runs = new(() => Runs().ToDictionary(r => r.Name, r => Start(r.Args, r.Environment)));

    protected WindowDisplay Display { get; } = new();
    private TempFolder Folder { get; } = new();

    /// <summary>Every run of the batch: a name of its own, its arguments and its environment.</summary>
    protected abstract IEnumerable<(string Name, string[] Args, Dictionary<string, string>? Environment)> Runs();

    /// <summary>The run of that name, once it has ended.</summary>
    public Task<(int Code, string Out, string Err)> Run(string name) => _runs.Value[name];

    /// <summary>A file of the batch's folder, by name.</summary>
    public string File(string name) => Folder.File(name);

    private Task<(int Code, string Out, string Err)> Start(string[] args, Dictionary<string, string>? environment) =>
        WindowRun.RunAsync(Display, args, TimeSpan.FromSeconds(120), environment);

    public void Dispose()
    {
        // A case that failed early may leave runs going; they end within their timeout.
        if (_runs.IsValueCreated)
            try { Task.WaitAll(_runs.Value.Values.ToArray(), TimeSpan.FromSeconds(180)); }
            catch (AggregateException) { }
        Folder.Dispose();
        Display.Dispose();
        GC.SuppressFinalize(this);
    }
}
