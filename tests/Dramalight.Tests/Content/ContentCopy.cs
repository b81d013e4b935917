using Dramalight.TestKit;

namespace Dramalight.Tests.Content;

/// <summary>A copy of the shipped content folder in the test's data folder, which the game reads until disposed.</summary>
public sealed class ContentCopy : IDisposable
{
    readonly string _previous = Application.contentPath;

    public ContentCopy(Harness h) : this(h.DataDir) { }

    public ContentCopy(string dataDir)
    {
        Root = Path.Combine(dataDir, "content");
        foreach (var file in Directory.EnumerateFiles(_previous, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(Root, Path.GetRelativePath(_previous, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        Application.contentPath = Root;
    }

    public string Root { get; }

    /// <summary>Makes a file of the copy unreadable.</summary>
    public void Break(string relative) => File.WriteAllText(Path.Combine(Root, relative), "{ broken");

    /// <summary>Takes an address out of the copy's catalogue, as if the version had not made it yet.</summary>
    public void Withdraw(string address)
    {
        var file = Path.Combine(Root, "addresses.json");
        var catalogue = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        Assert.True(catalogue["addresses"]!.AsObject().Remove(address), address);
        File.WriteAllText(file, catalogue.ToJsonString());
    }

    /// <summary>Puts the shipped file back.</summary>
    public void Mend(string relative) => File.Copy(Path.Combine(_previous, relative), Path.Combine(Root, relative), overwrite: true);

    public void Dispose() => Application.contentPath = _previous;
}
