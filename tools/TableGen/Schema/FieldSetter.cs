namespace TableGen.Schema;

/// <summary>Who may change a field after decoding.</summary>
public enum FieldSetter
{
    /// <summary>Nobody: the row is read-only.</summary>
    None,

    /// <summary>A display text: the translation at login rewrites it (a public setter).</summary>
    Translation,

    /// <summary>The row's hand-written hooks (a private setter).</summary>
    Hooks
}
