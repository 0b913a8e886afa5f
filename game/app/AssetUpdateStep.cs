namespace Game.App;

/// <summary>The steps of the content update, in the order they run.</summary>
public enum AssetUpdateStep
{
    /// <summary>The manifest is fetched and compared with the content at hand.</summary>
    Check,

    /// <summary>Changed files are downloaded, unchanged ones copied from the content at hand; every one is checked.</summary>
    Download,

    /// <summary>The complete set is made the one in use and the asset system reads its catalog.</summary>
    Initialize,

    /// <summary>The content is up to date; the game may be entered.</summary>
    Done,
}
