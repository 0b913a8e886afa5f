/*
 * Pairs an address with a file and the kinds it can load as; only the labels can change after
 * construction.
 */
namespace Host.Assets;

/// <summary>A catalog location: one address of one file.</summary>
public sealed class ResourceLocation : IResourceLocation
{
    private readonly List<string> _labels = [];

    public ResourceLocation(string primaryKey, string internalId, AssetKind allowedKinds, AssetKind resourceKind)
    {
        PrimaryKey = primaryKey;
        InternalId = internalId;
        AllowedKinds = allowedKinds;
        ResourceKind = resourceKind;
    }

    public string PrimaryKey { get; }

    public string InternalId { get; }

    public AssetKind ResourceKind { get; }

    public AssetKind AllowedKinds { get; }

    /// <summary>
    /// A live view: labels added later show up in a list obtained earlier.
    /// </summary>
    public IReadOnlyList<string> Labels => _labels;

    internal void AddLabel(string label)
    {
        // Case-sensitive, first-added order: "ui", "ui", "UI" leaves "ui", "UI".
        if (!_labels.Contains(label))
        {
            _labels.Add(label);
        }
    }

    public override string ToString() => $"{PrimaryKey} ({InternalId})";
}
