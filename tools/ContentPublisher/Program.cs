using ContentPublisher;

// Publishes a content folder as an asset-server tree for the content update.
// Usage: ContentPublisher --version V [--content DIR] [--out DIR]
//   --version V    the content version the manifest names (shown by the client once it has updated)
//   --content DIR  the content folder to publish, holding Assets/ (default: content)
//   --out DIR      where the tree is written (default: server); serve this folder with any static web server
string? version = null;
string content = "content";
string output = "server";
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--version" when value is not null:
            version = value;
            i++;
            break;
        case "--content" when value is not null:
            content = value;
            i++;
            break;
        case "--out" when value is not null:
            output = value;
            i++;
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete option '{args[i]}'.");
            Console.Error.WriteLine("Usage: ContentPublisher --version V [--content DIR] [--out DIR]");
            return 2;
    }
}

if (string.IsNullOrEmpty(version))
{
    Console.Error.WriteLine("Usage: ContentPublisher --version V [--content DIR] [--out DIR] (the version is needed).");
    return 2;
}

try
{
    Publisher.Result result = Publisher.Publish(content, output, version);
    foreach (string entry in result.LeftOut)
    {
        Console.WriteLine($"Left out of the published catalog, as it names a file outside the content folder: {entry}.");
    }

    Console.WriteLine($"Published content version {version}: {result.FileCount} files ({result.ByteCount} bytes) in {result.PlatformFolder}, manifest {result.ManifestPath}.");
    return 0;
}
catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or Host.Assets.AssetLoadException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
