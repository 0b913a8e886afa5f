/*
 * Ties a page instance to its template and helper for the instance pool. Create builds it, and
 * Release(bool) hands template and instance to the helper, which is a different step from
 * returning this wrapper to ReferencePool, where Clear drops the references.
 */
using Velmora.ObjectPool;

namespace Velmora.UI;

public sealed partial class PageManager
{
    /// <summary>A pooled page instance that remembers its template and the helper that made it, to hand both back.</summary>
    internal sealed class PageInstanceObject : ObjectBase
    {
        private object? m_PageAsset;
        private IPageHelper? m_PageHelper;

        public static PageInstanceObject Create(string name, object? pageAsset, object? pageInstance, IPageHelper? pageHelper)
        {
            if (pageAsset is null)
            {
                throw new VelmoraException("UI form asset is invalid.");
            }

            if (pageHelper is null)
            {
                throw new VelmoraException("UI form helper is invalid.");
            }

            PageInstanceObject obj = ReferencePool.Acquire<PageInstanceObject>();
            try
            {
                obj.Initialize(name, pageInstance);
            }
            catch
            {
                // The wrapper has no other owner yet, so it goes back before the error travels on.
                ReferencePool.Release(obj);
                throw;
            }

            obj.m_PageAsset = pageAsset;
            obj.m_PageHelper = pageHelper;
            return obj;
        }

        public override void Clear()
        {
            base.Clear();
            m_PageAsset = null;
            m_PageHelper = null;
        }

        /// <summary>
        /// Create sets helper and template together, so a helper that is present implies a
        /// template; after Clear the call does nothing.
        /// </summary>
        protected internal override void Release(bool isShutdown) => m_PageHelper?.ReleasePage(m_PageAsset!, Target);
    }
}
