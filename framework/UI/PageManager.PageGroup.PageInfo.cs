namespace Velmora.UI;

public sealed partial class PageManager
{
    internal sealed partial class PageGroup
    {
        /// <summary>One open page of a group with its paused and covered flags.</summary>
        internal sealed class PageInfo : IReference
        {
            private IPage? m_Page;

            public IPage Page => m_Page ?? throw new VelmoraException("UI form is invalid.");

            /// <summary>The page, or none once the entry went back to the pool.</summary>
            public IPage? PageOrNone => m_Page;

            public bool Paused { get; set; }

            public bool Covered { get; set; }

            public static PageInfo Create(IPage page)
            {
                if (page is null)
                {
                    throw new VelmoraException("UI form is invalid.");
                }

                PageInfo info = ReferencePool.Acquire<PageInfo>();
                info.m_Page = page;
                info.Paused = true;
                info.Covered = true;
                return info;
            }

            public void Clear()
            {
                m_Page = null;
                Paused = false;
                Covered = false;
            }
        }
    }
}
