namespace Host.Assets;

/// <summary>Where one loadable asset lives: the key it was found under and the file behind it.</summary>
public interface IResourceLocation
{
    /// <summary>The asset's address.</summary>
    string PrimaryKey { get; }

    /// <summary>The full path of the file.</summary>
    string InternalId { get; }

    /// <summary>The kind the asset loads as when a request asks for any object.</summary>
    AssetKind ResourceKind { get; }

    /// <summary>Every kind the file can be loaded as.</summary>
    AssetKind AllowedKinds { get; }
}
