namespace Host.Assets;

/// <summary>How an asset operation ended: None while it runs.</summary>
public enum OperationStatus
{
    None,
    Succeeded,
    Failed,
}
