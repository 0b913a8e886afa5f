/*
 * Measures that looking up addresses in the locators, whether found or not, and running idle
 * frames allocate nothing once warmed up.
 */
using Host.Assets;

namespace Host.Tests.Assets;

public sealed class AssetAllocationTests : AssetTestBase
{
    [Fact]
    public void Asking_the_locators_for_a_known_address_and_idle_frames_allocate_nothing_after_warm_up()
    {
        const string address = "Assets/ClientServer/Data/Tables/Gen/NoHotfix/skill_skilltable.bytes";
        AssetSystem.LoadAssetAsync<TextAsset>(address).WaitForCompletion();
        HasAsset(address);
        // Both parts are constants, so the compiler joins them and the lookup costs no new string.
        HasAsset("ENG/" + address);
        Host.RunFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = 0;
        for (var i = 0; i < 100; i++)
        {
            found += HasAsset(address) ? 1 : 0;
            found += HasAsset("ENG/" + address) ? 1 : 0;
        }
        Host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Of the 200 lookups only the plain address is found; the prefixed one walks through all
        // locators and misses.
        Assert.Equal(100, found);
        Assert.Equal(0, allocated);
    }

    // The walk a provider makes before each load.
    private static bool HasAsset(string address)
    {
        foreach (var locator in AssetSystem.ResourceLocators)
        {
            if (locator.Locate(address, typeof(object), out _))
            {
                return true;
            }
        }
        return false;
    }
}
