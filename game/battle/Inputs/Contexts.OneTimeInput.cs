namespace Game.Battle;

public sealed partial class Contexts
{
    /// <summary>A pooled input that the battle world applies once, on its next step.</summary>
    public abstract class OneTimeInput : IServerReference
    {
        public abstract OneTimeInputType InputType { get; }

        public abstract void Clear();
    }
}
