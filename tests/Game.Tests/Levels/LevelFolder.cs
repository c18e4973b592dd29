using System.Text.Json;
using System.Text.Json.Nodes;
using HeroHarbour.Game.Levels;

namespace HeroHarbour.Game.Tests.Levels;

/// <summary>A copy of the shipped level folder in a temporary folder of its own, to break or edit, gone when disposed.</summary>
internal sealed class LevelFolder : IDisposable
{
    public LevelFolder()
    {
        Path = Directory.CreateTempSubdirectory("levels-").FullName;
        foreach (var file in Directory.GetFiles(LevelLibrary.ShippedFolder, "*.json"))
            System.IO.File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Changes one file through its JSON tree and writes it back indented, one field to a line.</summary>
    public void Edit(string name, Action<JsonObject> change)
    {
        var node = JsonNode.Parse(System.IO.File.ReadAllText(File(name)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        change(node);
        System.IO.File.WriteAllText(File(name), node.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
