using System.Text;
using Host.Assets;
using Host.Testing;

namespace Host.Tests.Assets;

// A fresh engine and empty asset stores over a content root (the shipped content by default).
[Collection(ProcessStateCollection.Name)]
public abstract class AssetTestBase : IDisposable
{
    private string? _temporaryRoot;

    protected AssetTestBase(string? contentRoot = null)
    {
        AssetSystem.Reset();
        BuiltinResources.Reset();
        ContentFolder.Root = contentRoot ?? TestContent.Shipped;
        Host = new HeadlessEngine();
    }

    protected HeadlessEngine Host { get; }

    public void Dispose()
    {
        AssetSystem.Reset();
        BuiltinResources.Reset();
        Host.Dispose();
        ContentFolder.Root = TestContent.Shipped;
        if (_temporaryRoot != null)
        {
            Directory.Delete(_temporaryRoot, recursive: true);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Switches to a new empty content root (Assets/ and Resources/), deleted after the test.</summary>
    protected string UseTemporaryRoot()
    {
        _temporaryRoot = Path.Combine(Path.GetTempPath(), "host-asset-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_temporaryRoot, "Assets"));
        Directory.CreateDirectory(Path.Combine(_temporaryRoot, "Resources"));
        ContentFolder.Root = _temporaryRoot;
        return _temporaryRoot;
    }

    /// <summary>Writes a file below the content root as UTF-8, except that each "\xNN" stands for the raw byte NN.</summary>
    protected static string WriteBytes(string relativePath, string text)
    {
        var file = Path.Combine(ContentFolder.Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var parts = text.Split("\\x");
        var bytes = new List<byte>(Encoding.UTF8.GetBytes(parts[0]));
        foreach (var part in parts.Skip(1))
        {
            bytes.Add(Convert.ToByte(part[..2], 16));
            bytes.AddRange(Encoding.UTF8.GetBytes(part[2..]));
        }
        File.WriteAllBytes(file, [.. bytes]);
        return file;
    }

    /// <summary>Writes a file below the content root.</summary>
    protected static string Write(string relativePath, string text)
    {
        var file = Path.Combine(ContentFolder.Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }
}
