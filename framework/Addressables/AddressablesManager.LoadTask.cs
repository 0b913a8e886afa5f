/*
 * Carries an operation's callback data from Track to OnOperationCompleted, which copies the fields
 * to locals before releasing the task, because release clears them.
 */
namespace Velmora.Addressables;

public sealed partial class AddressablesManager
{
    /// <summary>The pooled record of one pending operation: whom to tell, about which address, with what.</summary>
    internal sealed class LoadTask : IReference
    {
        public string? address;

        public HandleAssetCompleteDelegate? onCompleted;

        public object? userData;

        public static LoadTask Create(string address, HandleAssetCompleteDelegate? onCompleted, object? userData)
        {
            var task = ReferencePool.Acquire<LoadTask>();
            task.address = address;
            task.onCompleted = onCompleted;
            task.userData = userData;
            return task;
        }

        public void Clear()
        {
            // Without these resets, a task idle in the pool would keep the callback's target and
            // user data alive.
            address = null;
            onCompleted = null;
            userData = null;
        }
    }
}
