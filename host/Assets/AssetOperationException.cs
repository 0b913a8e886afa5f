namespace Host.Assets;

/// <summary>An asset operation that failed for a reason other than a bad file: an unknown key, an injected failure.</summary>
public sealed class AssetOperationException(string message) : Exception(message)
{
}
