using Host;

namespace Game.Assets;

/// <summary>
/// Paths, names and units of the content update: the platform name, the persistent and streaming folders, the
/// addressable cache folder, the update manifest's name and bytes to megabytes; plus two file-system helpers.
/// The folders are read once per process.
/// </summary>
public static class AddressableHelper
{
    public const string UpdateFileInfoName = "updatefileinfo.bytes";

    // Where downloaded content is kept below the persistent folder.
    private const string CacheFolderName = "ContentCache";

    private const float BytesPerMegabyte = 1048576f;

    private static string? s_bundlePlatformStr;
    private static string? s_persistentDataPath;
    private static string? s_streamingAssetsPath;
    private static string? s_persistentDataPath4Res;

    public static TargetPlatform BundlePlatform => TargetPlatform.Android;

    public static string BundlePlatformStr => s_bundlePlatformStr ??= BundlePlatform.ToString();

    public static string PersistentDataPath => s_persistentDataPath ??= Application.PersistentFolder + "/";

    public static string StreamingAssetsPath => s_streamingAssetsPath ??= Application.StreamingFolder + "/";

    /// <summary>The cache folder of downloaded content, made on first read when missing.</summary>
    public static string PersistentDataPath4Res
    {
        get
        {
            if (s_persistentDataPath4Res is null)
            {
                var path = PersistentDataPath + CacheFolderName + "/";
                Directory.CreateDirectory(path);
                s_persistentDataPath4Res = path;
            }

            return s_persistentDataPath4Res;
        }
    }

    /// <summary>
    /// The downloaded copy of a content file when there is one, else the shipped one. The path may come from a
    /// downloaded manifest, so one that is rooted or steps out with ".." is refused.
    /// </summary>
    public static string GetResPathInPersistentOrStream(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (LeavesFolder(relativePath))
        {
            throw new ArgumentException($"The content path '{relativePath}' leaves its folder.", nameof(relativePath));
        }

        var persistent = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", PersistentDataPath4Res, relativePath);
        return File.Exists(persistent) ? persistent : StreamingAssetsPath + relativePath;
    }

    /// <summary>Cuts the path before its last "/" floor times; the path must have that many.</summary>
    public static string GetParentDir(string dir, int floor)
    {
        ArgumentNullException.ThrowIfNull(dir);
        for (var i = 0; i < floor; i++)
        {
            dir = dir.Substring(0, dir.LastIndexOf('/'));
        }

        return dir;
    }

    /// <summary>
    /// Appends the full path of every file named exactly <paramref name="fileName"/> in the folder and below it,
    /// folder by folder in listing order; folders marked as system folders are skipped, except the starting one
    /// when it is a root.
    /// </summary>
    public static void GetFileInFolder(string dirName, string fileName, List<string>? outResult)
    {
        if (outResult is null)
        {
            return;
        }

        var folder = new DirectoryInfo(dirName);
        if (!folder.Exists)
        {
            throw new DirectoryNotFoundException($"The folder '{dirName}' does not exist.");
        }

        Collect(folder, fileName, outResult);
    }

    public static float GetSize(long size) => size / BytesPerMegabyte;

    private static void Collect(DirectoryInfo folder, string fileName, List<string> outResult)
    {
        if (folder.Parent is not null && folder.Attributes.ToString().Contains("System", StringComparison.Ordinal))
        {
            return;
        }

        foreach (var file in folder.GetFiles())
        {
            if (string.Equals(file.Name, fileName, StringComparison.Ordinal))
            {
                outResult.Add(file.FullName);
            }
        }

        foreach (var child in folder.GetDirectories())
        {
            Collect(new DirectoryInfo(child.FullName), fileName, outResult);
        }
    }

    private static bool LeavesFolder(string relativePath)
    {
        if (Path.IsPathRooted(relativePath) || relativePath.Contains(':', StringComparison.Ordinal))
        {
            return true;
        }

        foreach (var step in relativePath.Split('/', '\\'))
        {
            if (step == "..")
            {
                return true;
            }
        }

        return false;
    }
}
