namespace TableGen;

/// <summary>A field value that names a row of another table (an int or a text key), and where it stands.</summary>
public sealed record LinkUse(string Table, object Key, string File, string Path);
