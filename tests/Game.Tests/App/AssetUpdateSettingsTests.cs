/*
 * Checks how a file's path becomes its download address: the server's base address, then the
 * platform folder, here Android, then the path with each step escaped, whether or not the base
 * ends in a slash.
 */
using Game.App;

namespace Game.Tests.App;

public sealed class AssetUpdateSettingsTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8000", "updatefileinfo.bytes", "http://127.0.0.1:8000/Android/updatefileinfo.bytes")]
    [InlineData("https://cdn.example/game/", "Assets/catalog.json", "https://cdn.example/game/Android/Assets/catalog.json")]
    [InlineData("http://127.0.0.1:8000/cdn", "Assets/UI/a b#c?.json", "http://127.0.0.1:8000/cdn/Android/Assets/UI/a%20b%23c%3F.json")]
    public void Files_are_fetched_below_the_platform_folder_of_the_server_with_each_step_escaped(string server, string path, string url) =>
        Assert.Equal(url, new AssetUpdateSettings { ServerBaseUrl = new Uri(server) }.FileUrl(path).AbsoluteUri);

}
