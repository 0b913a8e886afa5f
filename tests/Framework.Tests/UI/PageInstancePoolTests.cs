/*
 * Checks when the instances of closed pages are kept for reuse and when they are released. A
 * closed page's instance becomes unused only once the page is recycled, by a frame or by
 * ReleaseAllUnused(true); a release then reaches the fake helper, whose Released list the tests
 * compare. Expiry is driven by the rig's Now, which the tests move forward by hand.
 */
using Velmora;

namespace Framework.Tests.UI;

[Collection(ProcessStateCollection.Name)]
public sealed class PageInstancePoolTests : IDisposable
{
    private readonly PageRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public void A_closed_page_is_released_only_after_it_is_recycled_and_never_while_locked()
    {
        FakePage kept = m_Rig.Open("Kept");
        FakePage gone = m_Rig.Open("Gone");
        m_Rig.Manager.SetPageInstanceLocked(kept.Handle, true);
        m_Rig.Manager.ClosePage(kept);
        m_Rig.Manager.ClosePage(gone);

        // Both pages are closed but not yet recycled, and passing false does not recycle them, so
        // there is nothing to release.
        m_Rig.Manager.ReleaseAllUnused(false);
        Assert.Empty(m_Rig.Helper.Released);

        // Passing true recycles the waiting pages first, so Gone can be released in the same call.
        m_Rig.Manager.ReleaseAllUnused(true);
        Assert.Equal([gone.Handle], m_Rig.Helper.Released.Select(r => r.Instance));
        // Kept is recycled as well: the lock holds back only the release of its instance.
        Assert.Equal(["Kept.OnRecycle", "Gone.OnRecycle"], m_Rig.Journal.Where(c => c.EndsWith("OnRecycle", StringComparison.Ordinal)));

        m_Rig.Manager.SetPageInstanceLocked(kept.Handle, false);
        m_Rig.Manager.ReleaseAllUnused(true);
        Assert.Equal([gone.Handle, kept.Handle], m_Rig.Helper.Released.Select(r => r.Instance));
        Assert.Equal("template:Kept", m_Rig.Helper.Released[1].Template);
    }

    [Fact]
    public void Settings_read_back_and_errors_of_the_pool_pass_through()
    {
        m_Rig.Manager.InstanceAutoReleaseInterval = 60f;
        m_Rig.Manager.InstanceCapacity = 16;
        m_Rig.Manager.InstanceExpireTime = 60f;
        m_Rig.Manager.InstancePriority = 2;

        Assert.Equal((60f, 16, 60f, 2), (m_Rig.Manager.InstanceAutoReleaseInterval, m_Rig.Manager.InstanceCapacity,
            m_Rig.Manager.InstanceExpireTime, m_Rig.Manager.InstancePriority));
        Assert.Equal("Capacity is invalid.", Assert.Throws<VelmoraException>(() => m_Rig.Manager.InstanceCapacity = -1).Message);
        // The object was never registered as a page instance, so the pool's own lookup error comes
        // through unchanged.
        Assert.StartsWith("Can not find target in object pool", Assert.Throws<VelmoraException>(() => m_Rig.Manager.SetPageInstancePriority(new object(), 1)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_pool_has_the_object_pool_defaults()
    {
        // With these limits at their maximum, nothing is released by age or count until a setting
        // is lowered.
        Assert.Equal((float.MaxValue, int.MaxValue, float.MaxValue, 0), (m_Rig.Manager.InstanceAutoReleaseInterval,
            m_Rig.Manager.InstanceCapacity, m_Rig.Manager.InstanceExpireTime, m_Rig.Manager.InstancePriority));
    }

    /// <summary>
    /// Sixteen instances exist (pages "0".."15"); those listed are closed and recycled in that order, so the first is
    /// the longest unused; page 3 has priority 1. Then a seventeenth instance is registered.
    /// </summary>
    [Theory]
    [InlineData("free instances expired", new[] { 3, 7 }, 120.0, "3 7")]
    [InlineData("none expired: lowest priority before longest unused", new[] { 3, 9, 7 }, 10.0, "9")]
    [InlineData("no free instance", new int[0], 120.0, "")]
    public void Registering_beyond_capacity_releases_by_expiry_then_priority(string name, int[] unusedOrder, double secondsLater, string expected)
    {
        m_Rig.Manager.InstanceAutoReleaseInterval = 60f;
        // The sixteen pages opened below fill this capacity exactly, so the next instance is one
        // too many.
        m_Rig.Manager.InstanceCapacity = 16;
        m_Rig.Manager.InstanceExpireTime = 60f;
        FakePage[] pages = new FakePage[16];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = m_Rig.Open(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // Closed in the given order: the first is given back first and so is the longest unused.
        m_Rig.Manager.SetPageInstancePriority(pages[3].Handle, 1);
        foreach (int index in unusedOrder)
        {
            m_Rig.Manager.ClosePage(pages[index]);
            // The frame recycles the page and makes its instance unused at the current Now; the
            // added second gives the next one a later time.
            m_Rig.Frame();
            m_Rig.Now = m_Rig.Now.AddSeconds(1);
        }

        // With 120 seconds, pages 3 and 7 have been unused for 122 and 121 seconds, so both are
        // past the 60-second expiry and both go. With 10 seconds, 3, 9 and 7 have waited 13, 12
        // and 11 seconds; page 3 is spared by its priority 1, and 9 is older than 7.
        m_Rig.Now = m_Rig.Now.AddSeconds(secondsLater);

        m_Rig.Open("new");

        // Sorted, so the comparison does not depend on the order of release. When nothing is free
        // the list stays empty and the pool simply exceeds its capacity.
        string released = string.Join(' ', m_Rig.Helper.Released.Select(r => ((FakeInstance)r.Instance!).Page!.PageAssetName).Order());
        Assert.Equal(expected, released);
        _ = name;
    }
}
