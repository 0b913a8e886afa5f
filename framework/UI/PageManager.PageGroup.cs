namespace Velmora.UI;

public sealed partial class PageManager
{
    /// <summary>
    /// A named stack of open pages, newest first. It tells every page its depth and decides which pages are paused
    /// (not updated) and covered (not the top visible page), calling the page exactly when one of these changes.
    /// </summary>
    internal sealed partial class PageGroup : IPageGroup
    {
        private readonly string m_Name;
        private readonly IPageGroupHelper m_PageGroupHelper;
        private readonly VelmoraLinkedList<PageInfo> m_PageInfos = new();
        private int m_Depth;
        private bool m_Pause;
        private LinkedListNode<PageInfo>? m_CachedNode;

        // Refreshes begun, so a walk can tell that one of its page calls refreshed the group itself.
        private int m_RefreshCount;

        public PageGroup(string pageGroupName, int pageGroupDepth, IPageGroupHelper pageGroupHelper)
        {
            if (string.IsNullOrEmpty(pageGroupName))
            {
                throw new VelmoraException("Page group name is invalid.");
            }

            m_Name = pageGroupName;
            m_PageGroupHelper = pageGroupHelper ?? throw new VelmoraException("Page group helper is invalid.");
            Depth = pageGroupDepth;
        }

        public string Name => m_Name;

        public int Depth
        {
            get => m_Depth;
            set
            {
                if (m_Depth == value)
                {
                    return;
                }

                int previous = m_Depth;
                m_Depth = value;
                try
                {
                    m_PageGroupHelper.SetDepth(m_Depth);
                }
                catch
                {
                    // A depth the helper refuses is not taken.
                    m_Depth = previous;
                    throw;
                }

                Refresh();
            }
        }

        public bool Pause
        {
            get => m_Pause;
            set
            {
                if (m_Pause == value)
                {
                    return;
                }

                m_Pause = value;
                Refresh();
            }
        }

        public int PageCount => m_PageInfos.Count;

        public IPage? CurrentPage => m_PageInfos.First?.Value.Page;

        public IPageGroupHelper Helper => m_PageGroupHelper;

        public bool HasPage(int serialId) => GetPage(serialId) is not null;

        public bool HasPage(string pageAssetName) => GetPage(pageAssetName) is not null;

        public IPage? GetPage(int serialId)
        {
            foreach (PageInfo info in m_PageInfos)
            {
                if (info.Page.SerialId == serialId)
                {
                    return info.Page;
                }
            }

            return null;
        }

        public IPage? GetPage(string pageAssetName)
        {
            CheckAssetName(pageAssetName);
            foreach (PageInfo info in m_PageInfos)
            {
                if (info.Page.PageAssetName == pageAssetName)
                {
                    return info.Page;
                }
            }

            return null;
        }

        public IPage[] GetPages(string pageAssetName)
        {
            List<IPage> results = [];
            GetPages(pageAssetName, results);
            return [.. results];
        }

        public void GetPages(string pageAssetName, List<IPage> results)
        {
            CheckAssetName(pageAssetName);
            CheckResults(results);
            results.Clear();
            InternalGetPages(pageAssetName, results);
        }

        public IPage[] GetAllPages()
        {
            IPage[] results = new IPage[m_PageInfos.Count];
            int index = 0;
            foreach (PageInfo info in m_PageInfos)
            {
                results[index++] = info.Page;
            }

            return results;
        }

        public void GetAllPages(List<IPage> results)
        {
            CheckResults(results);
            results.Clear();
            InternalGetAllPages(results);
        }

        /// <summary>Appends the pages of that asset name, from the top, without checks.</summary>
        public void InternalGetPages(string pageAssetName, List<IPage> results)
        {
            foreach (PageInfo info in m_PageInfos)
            {
                if (info.Page.PageAssetName == pageAssetName)
                {
                    results.Add(info.Page);
                }
            }
        }

        /// <summary>Appends every page, from the top, without checks.</summary>
        public void InternalGetAllPages(List<IPage> results)
        {
            foreach (PageInfo info in m_PageInfos)
            {
                results.Add(info.Page);
            }
        }

        /// <summary>Puts the page on top, paused and covered, without a refresh or a page call.</summary>
        public void AddPage(IPage page) => m_PageInfos.AddFirst(PageInfo.Create(page));

        /// <summary>Takes the page out; it always leaves its group covered and paused.</summary>
        public void RemovePage(IPage page)
        {
            PageInfo info = GetPageInfo(page) ?? throw new VelmoraException(Utility.Text.Format(
                "Can not find Page info for serial id '{0}', Page asset name is '{1}'.", page.SerialId, page.PageAssetName));

            if (!info.Covered)
            {
                info.Covered = true;
                page.OnCover();
            }

            if (!info.Paused)
            {
                info.Paused = true;
                page.OnPause();
            }

            if (m_CachedNode is not null && ReferenceEquals(m_CachedNode.Value, info))
            {
                m_CachedNode = m_CachedNode.Next;
            }

            if (!m_PageInfos.Remove(info))
            {
                throw new VelmoraException(Utility.Text.Format(
                    "Page group '{0}' not exists specified Page '[{1}]{2}'.", m_Name, page.SerialId, page.PageAssetName));
            }

            ReferencePool.Release(info);
        }

        /// <summary>Moves the page's entry to the top; the caller refreshes.</summary>
        public void RefocusPage(IPage page)
        {
            LinkedListNode<PageInfo> node = FindNode(page) ?? throw new VelmoraException("Can not find Page info.");
            if (ReferenceEquals(m_CachedNode, node))
            {
                // A page moved to the top during an update walk is not updated again in it, like a newly opened one.
                m_CachedNode = node.Next;
            }

            PageInfo info = node.Value;
            m_PageInfos.Remove(node);
            m_PageInfos.AddFirst(info);
        }

        public void Refresh()
        {
            int refresh = ++m_RefreshCount;
            LinkedListNode<PageInfo>? current = m_PageInfos.First;
            bool pause = m_Pause;
            bool cover = false;
            int depth = m_PageInfos.Count;
            while (current is not null)
            {
                PageInfo info = current.Value;
                IPage page = info.Page;
                LinkedListNode<PageInfo>? next = current.Next;
                PageInfo? nextInfo = next?.Value;

                page.OnDepthChanged(m_Depth, depth--);
                if (!Holds(current, info, page, refresh))
                {
                    return;
                }

                if (pause)
                {
                    if (!CoverPage(current, info, page, refresh) || !PausePage(current, info, page, refresh))
                    {
                        return;
                    }
                }
                else
                {
                    if (!ResumePage(current, info, page, refresh))
                    {
                        return;
                    }

                    pause = page.PauseCoveredPage;
                    if (!(cover ? CoverPage(current, info, page, refresh) : RevealPage(current, info, page, refresh)))
                    {
                        return;
                    }

                    cover = true;
                }

                // A close from inside a page call refreshes the group itself; a walk over a removed entry must not go on.
                if (next is not null && !ReferenceEquals(next.Value, nextInfo))
                {
                    return;
                }

                current = next;
            }
        }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            LinkedListNode<PageInfo>? current = m_PageInfos.First;
            while (current is not null)
            {
                if (current.Value.Paused)
                {
                    break;
                }

                m_CachedNode = current.Next;
                current.Value.Page.OnUpdate(elapseSeconds, realElapseSeconds);
                current = m_CachedNode;
                m_CachedNode = null;
            }
        }

        /// <summary>The entry of that very page object, or none.</summary>
        public PageInfo? GetPageInfo(IPage page) => FindNode(page)?.Value;

        // After a page call: the entry is still there and no refresh began inside the call (one that did has already
        // brought every page to its state, so the walk that made the call must not go on with what it knew).
        private bool Holds(LinkedListNode<PageInfo> node, PageInfo info, IPage page, int refresh) =>
            node.List is not null && ReferenceEquals(node.Value, info) && ReferenceEquals(info.PageOrNone, page)
            && refresh == m_RefreshCount;

        // Each changes its flag and calls the page only when the flag changes; false when the walk must stop.
        private bool CoverPage(LinkedListNode<PageInfo> node, PageInfo info, IPage page, int refresh)
        {
            if (info.Covered)
            {
                return true;
            }

            info.Covered = true;
            page.OnCover();
            return Holds(node, info, page, refresh);
        }

        private bool RevealPage(LinkedListNode<PageInfo> node, PageInfo info, IPage page, int refresh)
        {
            if (!info.Covered)
            {
                return true;
            }

            info.Covered = false;
            page.OnReveal();
            return Holds(node, info, page, refresh);
        }

        private bool PausePage(LinkedListNode<PageInfo> node, PageInfo info, IPage page, int refresh)
        {
            if (info.Paused)
            {
                return true;
            }

            info.Paused = true;
            page.OnPause();
            return Holds(node, info, page, refresh);
        }

        private bool ResumePage(LinkedListNode<PageInfo> node, PageInfo info, IPage page, int refresh)
        {
            if (!info.Paused)
            {
                return true;
            }

            info.Paused = false;
            page.OnResume();
            return Holds(node, info, page, refresh);
        }

        private LinkedListNode<PageInfo>? FindNode(IPage page)
        {
            if (page is null)
            {
                throw new VelmoraException("Page is invalid.");
            }

            for (LinkedListNode<PageInfo>? node = m_PageInfos.First; node is not null; node = node.Next)
            {
                if (ReferenceEquals(node.Value.Page, page))
                {
                    return node;
                }
            }

            return null;
        }
    }
}
