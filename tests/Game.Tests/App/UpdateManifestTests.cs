using System.Text;
using Game.App;

namespace Game.Tests.App;

/// <summary>What a manifest from an asset server may hold; anything else is refused as damaged, naming what is wrong.</summary>
public sealed class UpdateManifestTests
{
    public static TheoryData<string, string> Damaged => new()
    {
        { """{"version":"1","files":[{"path":"s","size":[]}]}""", "files[0] (\"s\"): \"size\" must be a whole number of bytes" },
        { """{"version":"1","files":[{"path":"s","size":"5"}]}""", "files[0] (\"s\"): \"size\" must be a whole number of bytes" },
        { """{"version":"1","files":[{"path":"\udc00"}]}""", "a name or text in it is not valid text" },
        { """{"version":"1","files":[{"\ud800":5}]}""", "a name or text in it is not valid text" },
        { "{\"version\":\"1\",\"files\":[{\"path\":\"\xff\"}]}", "a name or text in it is not valid text" },
        { """{"version":"","files":[]}""", "\"version\" must be a text of 1 to 64 printable characters" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_manifest_is_refused_naming_the_fault(string manifest, string fault)
    {
        // A \xff in the case stands for the raw byte: the text is Latin-1 so that it can hold one.
        byte[] bytes = manifest.Contains('\xff') ? Encoding.Latin1.GetBytes(manifest) : Encoding.UTF8.GetBytes(manifest);

        var refused = Assert.Throws<InvalidDataException>(() => UpdateManifest.Parse(bytes));

        Assert.StartsWith("the manifest is damaged: ", refused.Message, StringComparison.Ordinal);
        Assert.Contains(fault, refused.Message, StringComparison.Ordinal);
    }
}
