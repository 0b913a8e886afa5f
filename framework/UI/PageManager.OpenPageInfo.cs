/*
 * Keeps what an asynchronous open must remember until its template arrives, in a pooled record.
 * OpenPageAsync creates it, and the load callback reads and releases it; if the load cannot start,
 * OpenPageAsync releases it instead, so it goes back once.
 */
namespace Velmora.UI;

public sealed partial class PageManager
{
    /// <summary>The request record of one asynchronous open; it travels through the load as the load's user data.</summary>
    internal sealed class OpenPageInfo : IReference
    {
        private int m_SerialId;
        private PageGroup? m_PageGroup;
        private bool m_PauseCoveredPage;
        private object? m_UserData;

        public int SerialId => m_SerialId;

        /// <summary>
        /// Throws on a cleared record, so a read after release fails here and does not pass a null
        /// group on.
        /// </summary>
        public PageGroup PageGroup => m_PageGroup ?? throw new VelmoraException("Page group is invalid.");

        public bool PauseCoveredPage => m_PauseCoveredPage;

        public object? UserData => m_UserData;

        public static OpenPageInfo Create(int serialId, PageGroup pageGroup, bool pauseCoveredUIForm, object? userData)
        {
            OpenPageInfo info = ReferencePool.Acquire<OpenPageInfo>();
            info.m_SerialId = serialId;
            info.m_PageGroup = pageGroup;
            info.m_PauseCoveredPage = pauseCoveredUIForm;
            info.m_UserData = userData;
            return info;
        }

        public void Clear()
        {
            m_SerialId = 0;
            m_PageGroup = null;
            m_PauseCoveredPage = false;
            m_UserData = null;
        }
    }
}
