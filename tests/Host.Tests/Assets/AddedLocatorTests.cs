/*
 * Adds a locator of its own beside the catalog's and checks that it comes last in the list and
 * that an asset only it knows can be loaded through it.
 */
using Host.Assets;

namespace Host.Tests.Assets;

public sealed class AddedLocatorTests : AssetTestBase
{
    [Fact]
    public void A_locator_added_after_initialisation_is_consulted_after_the_catalog()
    {
        AssetSystem.InitializeAsync().WaitForCompletion();
        var file = Path.Combine(ContentFolder.Root, "Assets", "Samples", "star.txt");
        // The address is made up and leads to a file that exists, so a successful load shows that
        // the added locator was asked.
        var extra = new SingleKeyLocator("Extra/Star", new ResourceLocation("Extra/Star", file, AssetKind.Text, AssetKind.Text));

        AssetSystem.AddResourceLocator(extra);

        Assert.Same(extra, AssetSystem.ResourceLocators[^1]);
        Assert.Equal(2, AssetSystem.ResourceLocators.Count);
        Assert.StartsWith("star:", AssetSystem.LoadAssetAsync<TextAsset>("Extra/Star").WaitForCompletion()?.Text, StringComparison.Ordinal);
        Assert.Throws<ArgumentNullException>(() => AssetSystem.AddResourceLocator(null!));
    }

    private sealed class SingleKeyLocator(string key, IResourceLocation location) : IResourceLocator
    {
        public string LocatorId => "extra";

        public IEnumerable<object> Keys => [key];

        public bool Locate(object wanted, Type? type, out IList<IResourceLocation>? locations)
        {
            // A miss gives null along with false, so callers have to look at the result before
            // they use the list.
            locations = key.Equals(wanted) ? [location] : null;
            return locations != null;
        }
    }
}
