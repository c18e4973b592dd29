/*
 * Gives each test a folder under a random name, so tests running side by side cannot meet in the
 * same files.
 */
namespace HeroHarbour.Game.Tests.Cli;

/// <summary>A fresh folder under the system's temporary folder, removed with its contents afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hh-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Write(string name, string content)
    {
        var path = File(name);
        System.IO.File.WriteAllText(path, content);
        return path;
    }

    public void Dispose()
    {
        // An IOException, such as one for a file still open, is swallowed so that cleaning up
        // cannot fail a test.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
